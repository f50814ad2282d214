using System.Text.Json.Serialization;

namespace DressUp.Desktop.Loop;

/// <summary>The serialiser code of the ui dump, generated at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(UiDump))]
internal sealed partial class UiDumpJson : JsonSerializerContext;
