using System.Text.Json;

namespace DressUp.ContentGen.Content;

/// <summary>Reads a table the way the game does: "[" alone on the first line, one object per line, "]" last.</summary>
public static class TableFile
{
    public static List<JsonElement> Read(string file)
    {
        var lines = File.ReadAllText(file).Split('\n');
        var records = new List<JsonElement>();
        for (var i = 1; i < lines.Length - 1; i++)
        {
            var line = lines[i].TrimEnd('\r').TrimEnd().TrimEnd(',');
            using var doc = JsonDocument.Parse(line);
            records.Add(doc.RootElement.Clone());
        }
        return records;
    }
}
