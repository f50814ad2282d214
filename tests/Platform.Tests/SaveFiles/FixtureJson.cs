using System.Text.Json.Serialization;

namespace DressUp.Platform.Tests.SaveFiles;

/// <summary>Generated serialisers of the fixture's stored types, as the game declares its own.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Outfit))]
[JsonSerializable(typeof(Outfit[]))]
[JsonSerializable(typeof(Dictionary<Part, List<int>>))]
public sealed partial class FixtureJson : JsonSerializerContext;
