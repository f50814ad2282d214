using System.Text.Json.Serialization;

namespace DressUp.Platform.SaveFiles;

/// <summary>The serialiser code of the values every save-type table holds (<see cref="SaveTypeTable()"/>), generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(Dictionary<int, List<int>>))]
internal sealed partial class SaveValueJson : JsonSerializerContext;
