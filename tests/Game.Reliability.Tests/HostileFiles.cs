/*
 * Builds the list of damaged files that HostileFilesTests starts the game on, one at a time. All
 * takes the text of real player files and tables, and small helpers cut it, swap values, nest it
 * or splice in raw bytes; a few cases, such as the noise, are made without a real file. The Data,
 * Mended and Content factories then record the folder and whether the file must be set aside,
 * which decides what the test checks. Many edits search for exact text, so they depend on how the
 * game formats its files.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// The catalogue of hostile files: truncated, of the wrong types, naming unknown types, with huge values, deeply
/// nested, with invalid UTF-8, very large, and a zip bomb where a sprite bundle belongs. Each is made from a real
/// file of the game, so it is damaged in one way only. A file that still parses loses only its damaged values.
/// </summary>
internal static class HostileFiles
{
    /// <summary>
    /// The first three paths lie below the player's data folder and also serve as keys of the valid
    /// dictionary; the other four lie below the content folder.
    /// </summary>
    public const string GlobalFile = "GlobleData/GlobleData.mirl";
    public const string WorkFile = "MyAvatarDressData/AvatarData_1.mirl";
    public const string PrefsFile = "prefs.json";
    public const string DressTable = "Resources/Table/deploy_dressup.json";
    public const string LanguageTable = "Resources/Table/language_English.json";
    public const string ColourTable = "Resources/Table/total_color.json";
    public const string MenuBundle = "StreamingAssets/thumb/mainui.bytes";

    private const int Depth = 100_000;
    private const int LargeFileBytes = 50 * 1024 * 1024;
    /// <summary>
    /// Kept as bytes and spliced in after encoding, because Encoding.UTF8 emits only well-formed
    /// sequences and could not produce these from a string.
    /// </summary>
    private static readonly byte[] InvalidUtf8 = [0xC3, 0x28, 0xFF, 0xFE];

    /// <param name="valid">Real files of the game, by path: the global save, a work, the preferences.</param>
    /// <param name="content">The real content folder.</param>
    public static List<HostileFile> All(IReadOnlyDictionary<string, string> valid, string content)
    {
        // All three keys must be present, as the indexer throws on a missing one.
        var global = valid[GlobalFile];
        var work = valid[WorkFile];
        var prefs = valid[PrefsFile];
        var dressTable = File.ReadAllText(Path.Combine(content, DressTable));
        var languageTable = File.ReadAllText(Path.Combine(content, LanguageTable));
        var colourTable = File.ReadAllText(Path.Combine(content, ColourTable));
        // Only the entry names of the real bundle are needed, so the archive is closed before the
        // cases are built. Both zip cases pass the same names and differ in the size they state.
        List<string> bundleNames;
        using (var bundle = System.IO.Compression.ZipFile.OpenRead(Path.Combine(content, MenuBundle)))
            bundleNames = bundle.Entries.Select(e => e.FullName).ToList();
        // The cases that put Tripwire.TypeName in a file work with the test's check that
        // Tripwire.Created stays 0. In the preferences, the pattern with $1 keeps the digits and
        // only adds quotes, so "v": 3 becomes "v": "3". The colour table's regex is limited to one
        // match, so just the first record gets the huge id and the deep value.
        return
        [
            Data("global save truncated", GlobalFile, Truncated(global)),
            Mended("global save with a text where a number belongs", GlobalFile, Replace(global, "\"value\": 111", "\"value\": \"111\"")),
            Mended("global save naming a type of the file's choosing", GlobalFile, Nested(global, $"{{ \"__type\": \"{Tripwire.TypeName}\", \"value\": {{}} }}")),
            Mended("global save with a number beyond any integer", GlobalFile, Replace(global, "\"value\": 111", "\"value\": 1e400")),
            Data("global save nested a hundred thousand deep", GlobalFile, Nested(global, Deep())),
            Data("global save with invalid UTF-8", GlobalFile, WithBytes(Replace(global, "\"value\": 111", "\"value\": \"@\""), InvalidUtf8)),
            Data("global save of 50 MB of noise", GlobalFile, Noise(LargeFileBytes)),
            Data("global save that is a list", GlobalFile, "[1, 2, 3]"u8.ToArray()),
            Data("work truncated", WorkFile, Truncated(work)),
            Mended("work whose record is a number", WorkFile, Regex.Replace(work, "\"value\": \\{[\\s\\S]*\\}\\s*\\}\\s*$", "\"value\": 5 } }")),
            Mended("work naming a type of the file's choosing", WorkFile, Regex.Replace(work, "\"__type\": \"[^\"]*\"", $"\"__type\": \"{Tripwire.TypeName}\"")),
            Mended("work with a huge work number", WorkFile, Regex.Replace(work, "\"roleID\": \\d+", "\"roleID\": 99999999999999999999999")),
            Data("work nested a hundred thousand deep", WorkFile, Replace(work, "\"roleName\": \"", $"\"deep\": {Deep()}, \"roleName\": \"")),
            Data("work with invalid UTF-8 in its name", WorkFile, WithBytes(Regex.Replace(work, "\"roleName\": \"[^\"]*\"", "\"roleName\": \"@\""), InvalidUtf8)),
            Data("work of 50 MB that never closes", WorkFile, Encoding.UTF8.GetBytes("{ \"AvatarDressData\": { \"value\": \"" + new string('x', LargeFileBytes))),
            Data("preferences truncated", PrefsFile, Truncated(prefs)),
            Mended("preferences with a text where a number belongs", PrefsFile, Regex.Replace(prefs, "\"v\": (-?\\d+)", "\"v\": \"$1\"")),
            Mended("preferences naming a type of the file's choosing", PrefsFile, Regex.Replace(prefs, "\"t\": \"int\"", $"\"t\": \"{Tripwire.TypeName}\"")),
            Mended("preferences with a number beyond any integer", PrefsFile, Regex.Replace(prefs, "\"v\": -?\\d+", "\"v\": 99999999999999999999")),
            Data("preferences nested a hundred thousand deep", PrefsFile, Nested(prefs, Deep())),
            Mended("preferences with invalid UTF-8", PrefsFile, WithBytes(Regex.Replace(prefs, "\"v\": -?\\d+", "\"v\": \"@\""), InvalidUtf8)),
            Content("dress table with a record cut in half", DressTable, HalfLine(dressTable)),
            Content("language table with a text where a number belongs", LanguageTable, Replace(languageTable, "{\"ID\": 1,", "{\"ID\": \"one\",")),
            Content("colour table with a huge id and deep nesting", ColourTable,
                Encoding.UTF8.GetBytes(new Regex("\\{\"ID\": \\d+").Replace(colourTable, "{\"ID\": 99999999999999999999, \"deep\": " + Deep(), 1))),
            Content("menu sprite bundle that states its huge size", MenuBundle, ZipBomb.Build(bundleNames, ZipBomb.InflatedBytes)),
            Content("menu sprite bundle that hides its huge size", MenuBundle, ZipBomb.Build(bundleNames, statedSize: 4_096)),
        ];
    }

    private static HostileFile Data(string name, string path, string text) => Data(name, path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Mended keeps its default of false here, so SetAside is true and the test expects exactly one
    /// .corrupt- copy with these same bytes.
    /// </summary>
    private static HostileFile Data(string name, string path, byte[] bytes) => new(name, HostileFolder.Data, path, bytes);

    private static HostileFile Mended(string name, string path, string text) => Mended(name, path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Mended turns SetAside off: the test then reports any .corrupt- copy as a problem, though it
    /// still wants an error line naming the file.
    /// </summary>
    private static HostileFile Mended(string name, string path, byte[] bytes) => new(name, HostileFolder.Data, path, bytes, Mended: true);

    private static HostileFile Content(string name, string path, string text) => Content(name, path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// SetAside is false for this folder whatever Mended says. The test writes the bytes into a
    /// fresh copy of the content, so the real content stays untouched.
    /// </summary>
    private static HostileFile Content(string name, string path, byte[] bytes) => new(name, HostileFolder.Content, path, bytes);

    /// <summary>
    /// Half is counted in characters and rounded down, so 7 characters keep 3. The outer object
    /// loses its closing brace, which is why these cases are Data and not Mended.
    /// </summary>
    private static string Truncated(string text) => text[..(text.Length / 2)];

    /// <summary>The table with the line in its middle cut short, as a lost block of a file leaves it.</summary>
    private static string HalfLine(string table)
    {
        // With 9 lines the middle is index 4, and a line of 40 characters there keeps its first
        // 20. The lines around it stay whole.
        var lines = table.Split('\n');
        var middle = lines.Length / 2;
        lines[middle] = lines[middle][..(lines[middle].Length / 2)];
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Brackets are balanced, so the value is well-formed and only its depth is hostile; it adds
    /// 200,000 characters.
    /// </summary>
    private static string Deep() => new string('[', Depth) + new string(']', Depth);

    /// <summary>The file's object with one more key in front, holding <paramref name="value"/>.</summary>
    private static string Nested(string json, string value)
    {
        // The key goes right after the first brace: {"a": 1} becomes { "hostile": V,"a": 1}. The
        // comma after the value means the object must already hold a key, or the result would not
        // parse.
        var open = json.IndexOf('{');
        return json[..(open + 1)] + $" \"hostile\": {value}," + json[(open + 1)..];
    }

    /// <summary>
    /// Swaps every occurrence. Throwing on a missing anchor keeps a case from passing on an
    /// undamaged file.
    /// </summary>
    private static string Replace(string text, string old, string replacement) =>
        text.Contains(old, StringComparison.Ordinal)
            ? text.Replace(old, replacement, StringComparison.Ordinal)
            : throw new InvalidOperationException($"the real file no longer holds '{old}'; the hostile case needs a new anchor");

    /// <summary>The text with its one "@" replaced by raw bytes.</summary>
    private static byte[] WithBytes(string text, byte[] raw)
    {
        // The first "@" is taken, so the text before the marker must hold none. Where a regex
        // places the marker, this check also catches a pattern that matched nothing.
        var at = text.IndexOf('@');
        if (at < 0) throw new InvalidOperationException("the hostile case found no value to damage");
        return [.. Encoding.UTF8.GetBytes(text[..at]), .. raw, .. Encoding.UTF8.GetBytes(text[(at + 1)..])];
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
