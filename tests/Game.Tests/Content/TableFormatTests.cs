/*
 * Checks the layout of the JSON table files on disk, not the meaning of their records. One test
 * takes a table name and its key property from the shared list and examines the raw text line by
 * line before comparing keys. The other compares that list with the folder, so a new table file
 * fails until it is listed with its key.
 */
using System.Text.Json;

namespace DressUp.Game.Tests.Content;

/// <summary>Every table is readable the way the game reads it: "[" first, one object a line, "]" last, unique keys.</summary>
public class TableFormatTests
{
    public static TheoryData<string, string> Tables => new()
    {
        { "deploy_dressup", "ID" }, { "filepath", "ID" }, { "total_color", "ID" }, { "global", "stringID" },
        { "attendance", "ID" }, { "deploy_shop", "ID" }, { "default_language", "ID" },
        { "language_English", "ID" }, { "language_Chinese", "ID" }, { "community", "ID" },
    };

    [Theory, MemberData(nameof(Tables))]
    public void Table_has_one_object_a_line_between_brackets_and_unique_keys(string table, string key)
    {
        var text = File.ReadAllText(Path.Combine(ContentFiles.Tables, table + ".json"));
        var lines = text.Split('\n');
        Assert.Equal("[", lines[0].TrimEnd('\r'));
        // A line feed after "]" would make "]" a record line, which stops the game's loading.
        Assert.Equal("]", lines[^1]);
        // "[" and "]" alone give two lines, so the loop below would check nothing and pass.
        Assert.True(lines.Length >= 3, "a table needs at least one record");
        foreach (var line in lines[1..^1])
        {
            // The comma between records is cut off because a line parsed alone may not end in one.
            using var doc = JsonDocument.Parse(line.TrimEnd('\r').TrimEnd().TrimEnd(','));
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        }
        var keys = ContentFiles.Records(table).Select(r => r.GetProperty(key).ToString()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Every_table_file_is_checked()
    {
        var files = Directory.GetFiles(ContentFiles.Tables, "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(Tables.Select(row => (string)row[0]).Order(), files);
    }
}
