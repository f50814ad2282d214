using System.Text.Json.Serialization;

namespace DressUp.Desktop.Bench;

/// <summary>The serialiser code of the bench report, generated at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(BenchReport))]
internal sealed partial class BenchJson : JsonSerializerContext;
