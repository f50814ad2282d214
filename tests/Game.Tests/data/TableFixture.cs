using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.data;

/// <summary>A table record with an extra field, as the game's own tables have.</summary>
public class ItemRecord : JsonBase
{
    public string? name;
}

/// <summary>Binds the table manager to in-memory table texts, as the start-up component binds the resource loader.</summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture() => Bind();

    /// <summary>Binds the tables again, after a restart dropped the process's singletons.</summary>
    public void Bind() => TableManager.Instance.Bind(path => Texts.GetValueOrDefault(path),
        System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(TableFixtureJson.Default, TableRecordJson.Default));

    public Dictionary<string, string> Texts { get; } = new();

    /// <summary>A table text: "[" on the first line, one record per line, "]" on the last.</summary>
    public static string Table(params string[] records) =>
        "[\n" + string.Join(",\n", records) + "\n]";

    public void Dispose() => GameReset.All();
}
