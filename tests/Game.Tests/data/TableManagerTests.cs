/*
 * Checks how table texts become records and how records are looked up. TableFixture serves texts
 * by path from a dictionary, so a test fills Texts before it calls LoadTable. The loader skips the
 * first and last lines, reads one record from each line between, and adds it to the collection the
 * caller passes in. TableTools then searches such a collection, and the recording sink shows
 * whether a lookup missed.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.data;

public sealed class TableManagerTests : IDisposable
{
    private readonly TableFixture tables = new();
    private readonly RecordingLogSink log = new();

    public TableManagerTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        tables.Dispose();
    }

    /// <summary>
    /// The last case shows that the outer lines are never parsed, and that spaces before a record
    /// and text after it are ignored.
    /// </summary>
    [Theory]
    [InlineData("[\n{\"ID\": 4, \"name\": \"a\"}\n]")]
    [InlineData("[\n{\"ID\": 4, \"name\": \"a\"},\n]")]
    [InlineData("[\r\n{\"ID\": 4, \"name\": \"a\"},\r\n]")]
    [InlineData("ignored\n  {\"ID\": 4, \"name\": \"a\", \"unknown\": [1]}  , trailing\nignored")]
    public void One_record_line_between_the_first_and_last_loads_one_record(string text)
    {
        tables.Texts["Table/t"] = text;
        var table = new Dictionary<int, ItemRecord>();

        TableManager.Instance.LoadTable("Table/t", table);

        var record = Assert.Single(table);
        Assert.Equal((4, 4, "a"), (record.Key, record.Value.ID, record.Value.name));
    }

    [Fact]
    public void Records_are_keyed_by_id_by_string_id_or_listed_and_added_to_what_is_there()
    {
        tables.Texts["Table/t"] = TableFixture.Table("{\"ID\": 2, \"stringID\": \"b\"}", "{\"ID\": 1, \"stringID\": \"a\"}");
        // The entry under 9 is there beforehand and must stay. The expected keys 9, 2, 1 show that
        // new records follow in file order, unsorted.
        var byId = new Dictionary<int, ItemRecord> { [9] = new() };
        var byName = new Dictionary<string, ItemRecord>();
        var list = new List<ItemRecord>();

        TableManager.Instance.LoadTable("Table/t", byId);
        TableManager.Instance.LoadTable("Table/t", byName);
        TableManager.Instance.LoadTable("Table/t", list);

        Assert.Equal(new[] { 9, 2, 1 }, byId.Keys);
        Assert.Equal(new[] { "b", "a" }, byName.Keys);
        Assert.Equal(new[] { 2, 1 }, list.Select(r => r.ID));
    }

    /// <summary>
    /// With two lines or fewer, nothing lies between the first and the last.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("[\n]")]
    [InlineData("")]
    public void A_table_of_fewer_than_three_lines_yields_nothing(string text)
    {
        tables.Texts["Table/t"] = text;
        var list = new List<ItemRecord>();

        TableManager.Instance.LoadTable("Table/t", list);

        Assert.Empty(list);
    }

    [Theory]
    [InlineData("[\n{\"ID\": 1}\n{\"ID\": 1}\n{\"ID\": 3}\n]", "already present")]
    [InlineData("[\n{\"ID\": 1}\n{\"ID\": \"x\"}\n{\"ID\": 3}\n]", "line 3")]
    [InlineData("[\n{\"ID\": 1}\n]\n", "line 3")]
    [InlineData("[\n{\"ID\": 1}\n\n{\"ID\": 3}\n]", "line 3")]
    [InlineData("[\n{\"ID\": 1}\nnull\n]", "line 3")]
    public void A_bad_line_stops_the_table_and_keeps_the_records_before_it(string text, string message)
    {
        tables.Texts["Table/t"] = text;
        var table = new Dictionary<int, ItemRecord>();

        var error = Assert.Throws<InvalidDataException>(() => TableManager.Instance.LoadTable("Table/t", table));

        Assert.Contains(message, error.Message);
        // Loading is not rolled back: record 1 stays, and record 3 after the bad line is never
        // reached.
        Assert.Equal(new[] { 1 }, table.Keys);
    }

    [Fact]
    public void A_missing_table_or_a_string_table_without_string_ids_is_an_error()
    {
        tables.Texts["Table/t"] = TableFixture.Table("{\"ID\": 1}");

        // The fixture returns null for a path it has no text for, which the loader reports as a
        // missing file.
        Assert.Throws<FileNotFoundException>(() => TableManager.Instance.LoadTable("Table/none", new List<ItemRecord>()));
        Assert.Throws<InvalidDataException>(() => TableManager.Instance.LoadTable("Table/t", new Dictionary<string, ItemRecord>()));
    }

    [Fact]
    public void getDataByID_falls_back_to_the_first_record_loaded_and_logs_the_record_class()
    {
        // The order 5, 3, 9 sets the first record apart from the one with the lowest ID.
        tables.Texts["Table/t"] = TableFixture.Table("{\"ID\": 5}", "{\"ID\": 3}", "{\"ID\": 9}");
        var table = new Dictionary<int, ItemRecord>();
        TableManager.Instance.LoadTable("Table/t", table);

        Assert.Equal(3, TableTools.Instance.getDataByID(3, table)!.ID);
        // Checked before the miss below, which logs this very text.
        Assert.False(log.Has(LogLevel.Error, "Did not find"));
        Assert.Equal(5, TableTools.Instance.getDataByID(4, table)!.ID);
        Assert.Contains(log.Entries, l => l is { Level: LogLevel.Error, Message: "Did not find the value of key is DressUp.Game.Tests.data.ItemRecord" });
    }

    [Fact]
    public void getDataByID_by_string_and_on_an_empty_table()
    {
        var byName = new Dictionary<string, ItemRecord> { ["a"] = new() { ID = 1 }, ["b"] = new() { ID = 2 } };

        Assert.Equal(2, TableTools.Instance.getDataByID("b", byName)!.ID);
        Assert.Equal(1, TableTools.Instance.getDataByID("z", byName)!.ID);
        // An empty table has no first record to fall back on, so the result is null.
        Assert.Null(TableTools.Instance.getDataByID(1, new Dictionary<int, ItemRecord>()));
    }
}
