using System.Text.Json.Serialization;

namespace DressUp.Game.Tests.data;

/// <summary>Generated serialiser of the fixture's table record, as the game declares its own.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ItemRecord))]
public sealed partial class TableFixtureJson : JsonSerializerContext;
