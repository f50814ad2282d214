/*
 * Checks that the language list and the text tables fit together and cover the texts that
 * templates, category tabs and notices ask for by id. The English table serves as the reference
 * for ids, and the Chinese one is compared with it. Ids used in code are taken from the game's own
 * constants, so changing a constant without adding its text fails here.
 */
using QF;

namespace DressUp.Game.Tests.Content;

public class LanguageTableTests
{
    // Device language numbers run from 0 (Afrikaans) to 42 (Unknown); the table is looked up at number + 1.
    private const int DeviceLanguages = 43;
    /// <summary>
    /// Device language 10 is English, and the lookup at number + 1 lands on 11.
    /// </summary>
    private const int English = 11;

    [Fact]
    public void Every_device_language_has_a_text_table_and_english_is_at_eleven()
    {
        var languages = ContentFiles.Records("default_language");
        Assert.Equal(Enumerable.Range(1, DeviceLanguages), languages.Select(l => l.Int("ID")).Order());
        Assert.Equal("language_English", languages.Single(l => l.Int("ID") == English).Str("jsonName"));
        // Only the existence of the file is required, so several languages may name the same text
        // table.
        Assert.All(languages, l => Assert.True(File.Exists(Path.Combine(ContentFiles.Tables, l.Str("jsonName") + ".json")), l.Str("jsonName")));
    }

    [Fact]
    public void Every_text_a_template_names_is_in_the_tables()
    {
        var ids = ContentFiles.Records("language_English").Select(r => r.Int("ID")).ToHashSet();
        // Searching the raw text finds ids at any nesting depth without walking the JSON. The
        // pattern takes unquoted digits only, so a negative or quoted langId is passed over.
        var named = Directory.EnumerateFiles(Path.Combine(ContentFiles.Root, "Resources"), "*.json", SearchOption.AllDirectories)
            .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), "\"langId\"\\s*:\\s*(\\d+)")
                .Select(m => (File: Path.GetFileName(file), Id: int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))))
            .ToList();

        // Assert.All passes on an empty list, so without this line a renamed field or a moved
        // folder would go unnoticed.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.True(ids.Contains(n.Id), $"{n.File} names text {n.Id}, which no table has"));
    }

    [Fact]
    public void Text_tables_translate_the_same_ids()
    {
        var english = ContentFiles.Records("language_English").Select(r => r.Int("ID")).Order();
        var chinese = ContentFiles.Records("language_Chinese").Select(r => r.Int("ID")).Order();
        // Both sides are sorted but not made distinct, so an id repeated in just one table fails
        // as well as a missing one.
        Assert.Equal(english, chinese);
        Assert.All(ContentFiles.Records("language_Chinese"), r => Assert.False(string.IsNullOrWhiteSpace(r.Str("text"))));
    }

    [Theory]
    [InlineData("language_English")]
    [InlineData("language_Chinese")]
    public void Every_category_has_a_name_of_its_own(string table)
    {
        var texts = ContentFiles.Records(table).ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        // An id absent from the table gives null here, which the blank check below reports as a
        // failure instead of an exception.
        var names = ContentFiles.Records("filepath").Select(c => texts.GetValueOrDefault(TabNameHover.NameIdBase + c.Int("typeID"))).ToList();
        Assert.All(names, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void The_games_own_notices_are_translated_in_every_text_table()
    {
        int[] notices = [SaveFailureToast.Text, FennickTools.CaptureFailedToast, FennickTools.SaveFailedToast, Tools.ShareFailedToast,
            Tools.LinkNotOpenedNotice, PraiseRewardPanel.ThanksToast, BodyItem.BubbleHintText];
        var english = ContentFiles.Records("language_English").ToDictionary(r => r.Int("ID"), r => r.Str("text"));
        var chinese = ContentFiles.Records("language_Chinese").ToDictionary(r => r.Int("ID"), r => r.Str("text"));

        // Looking up an id that either table lacks throws, so this proves that each notice exists
        // as well as that its two texts differ.
        Assert.All(notices, id => Assert.NotEqual(english[id], chinese[id]));
    }
}
