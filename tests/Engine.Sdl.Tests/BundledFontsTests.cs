/*
 * Gathers the characters in the string values of the JSON resources and asks a chain made of the
 * bundled fonts alone for a glyph for each. Control, format and white-space characters are left
 * out, as they need no picture.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>The fonts shipped in content/ draw every character the game's own templates and tables show.</summary>
public sealed class BundledFontsTests
{
    [Fact]
    public void Every_character_of_the_templates_and_tables_has_a_glyph_in_the_bundled_fonts()
    {
        var resources = Path.Combine(ContentLocator.Find(AppContext.BaseDirectory)!, ContentLocator.ResourcesFolder);
        var files = FontFiles.ForResources(resources);
        // ForResources leaves out missing files without an error, so a font lost from the content
        // folder is caught here.
        Assert.Equal(FontFiles.BundledNames.Count, files.Bundled.Count);
        var faces = files.Bundled.Select(f => new TrueTypeFace(f)).ToArray();
        var fonts = new FontChain(faces);

        var shown = Directory.EnumerateFiles(resources, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement))
            .SelectMany(text => text.EnumerateRunes())
            .Where(r => Rune.GetUnicodeCategory(r) is not (UnicodeCategory.Control or UnicodeCategory.Format) && !Rune.IsWhiteSpace(r))
            .Select(r => r.Value)
            .ToHashSet();

        // Proves that the scan reached Chinese text; an empty set would pass the next check.
        Assert.Contains('你', shown);
        Assert.Empty(shown.Where(c => !fonts.Has(c)).Select(c => $"U+{c:X4}"));
        foreach (var face in faces) face.Dispose();
    }

    /// <summary>
    /// Walks arrays and objects to any depth and takes values only, not property names:
    /// {"name":"A","tags":["B",3]} gives A and B.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
