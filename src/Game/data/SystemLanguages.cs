/*
 * Maps a .NET culture to a SystemLanguage. FromCulture looks up the two-letter language code in a
 * table, except for Chinese, where IsTraditional examines the culture and its parents to choose
 * between two values.
 */
using System.Globalization;

namespace QF;

/// <summary>The platform language of an operating-system culture, for <see cref="CommonData.DeviceLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Several codes may share a language: nb, nn and no give Norwegian, and sr, hr and bs give
    /// SerboCroatian. Chinese is left out because FromCulture settles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    // Regions and the script tag that write Chinese in traditional characters.
    private static readonly HashSet<string> TraditionalChinese = new(StringComparer.OrdinalIgnoreCase)
    {
        "zh-Hant", "zh-TW", "zh-HK", "zh-MO", "zh-CHT",
    };

    /// <summary>
    /// The region plays no part outside Chinese: de-AT has the code de and gives German. A code
    /// missing from the table gives Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // Must come before the table lookup, since the code zh alone does not tell the two scripts
        // apart.
        if (culture.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditional(culture) ? SystemLanguage.ChineseTraditional : SystemLanguage.Chinese;
        return ByIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, SystemLanguage.Unknown);
    }

    private static bool IsTraditional(CultureInfo culture)
    {
        // Climbs from the specific culture to its parents: zh-TW matches at once, while zh-Hans
        // goes on to zh and then ends with false. The empty name is the invariant culture, which
        // is its own parent, so without that test the loop would not end. The prefix test catches
        // longer names such as zh-Hant-TW.
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
            if (TraditionalChinese.Contains(c.Name) || c.Name.StartsWith("zh-Hant", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
