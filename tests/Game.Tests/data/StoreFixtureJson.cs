using System.Text.Json.Serialization;

namespace DressUp.Game.Tests.data;

/// <summary>Generated serialisers of the store fixture's types, as the game declares its own.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WorkRecord))]
[JsonSerializable(typeof(Dictionary<Slot, List<int>>))]
public sealed partial class StoreFixtureJson : JsonSerializerContext;
