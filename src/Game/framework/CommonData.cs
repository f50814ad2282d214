using DressUp.Engine;

namespace QF;

/// <summary>
/// The shared settings the start-up sequence initialises first: the analytics master switch and the language
/// state. Opening the save store is its first job on the first frame.
/// </summary>
public class CommonData : SingleTon<CommonData>
{
    private const string TablePrefix = "Table/";
    private const string LanguageListTable = "Table/default_language";
    private const int EnglishLanguageId = 11;
    public const string ChineseTable = "language_Chinese";
    private const string ChineseTraditionalTable = "language_ChineseTraditional";

    public string? languageName;
    public bool langImageFlag;
    public Dictionary<int, LanguageInfoJsonObject> LanguageTable = new();
    public Dictionary<int, LanguageJsonObject> LanguageData = new();
    public Dictionary<int, LanguageJsonObject> USLanguage = new();
    public bool analyzeCountry;

    /// <summary>The device's language, which the start-up component sets from the operating system.</summary>
    public SystemLanguage DeviceLanguage { get; set; } = SystemLanguage.English;

    public string? LanguageName
    {
        get => languageName;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            // Loaded aside first, so a missing table leaves the current language's texts in place.
            var texts = new Dictionary<int, LanguageJsonObject>();
            TableManager.Instance.LoadTable(TablePrefix + value, texts);
            languageName = value;
            ReplaceContents(LanguageData, texts);
            LocalDataManager.Instance.SaveGlobleData(ConstClass.LanguageName, value);
        }
    }

    /// <summary>Whether language images apply: every language but the two Chinese ones.</summary>
    public bool LangImageFlag
    {
        get
        {
            langImageFlag = languageName is not (ChineseTable or ChineseTraditionalTable);
            return langImageFlag;
        }
    }

    public void Init() => initGlobleData();

    public void initGlobleData() => LocalDataManager.Instance.init();

    public void InitCommonTable() => TableManager.Instance.LoadTable(LanguageListTable, LanguageTable);

    /// <summary>
    /// Loads the texts of the language the player chose or, with none chosen, of the device. A stored choice that is
    /// not a table of the language list (an old or edited save) is logged and the device's language is used instead.
    /// </summary>
    public void InitDefaultLanguage()
    {
        var chosen = LocalDataManager.Instance.ReadGlobleData(ConstClass.LanguageName, "");
        var device = DeviceLanguageTableName();
        if (chosen.Length > 0 && !IsListedTable(chosen))
        {
            Log.Error($"the chosen language '{chosen}' is not in the language list; using {device}");
            chosen = "";
        }
        languageName = chosen.Length > 0 ? chosen : device;
        TableManager.Instance.LoadTable(TablePrefix + languageName, LanguageData);
    }

    /// <summary>True when no language was chosen, so the texts follow the device's language.</summary>
    public bool FollowsDeviceLanguage => LocalDataManager.Instance.ReadGlobleData(ConstClass.LanguageName, "").Length == 0;

    /// <summary>Forgets the chosen language and shows the device's, now and at the next start.</summary>
    public void FollowDeviceLanguage()
    {
        LanguageName = DeviceLanguageTableName();
        LocalDataManager.Instance.DelGlobleKey(ConstClass.LanguageName);
    }

    private bool IsListedTable(string table) => LanguageTable.Values.Any(language => language.jsonName == table);

    /// <summary>
    /// The text table of the device's language; a language the list has no entry for falls back to English,
    /// so an unlisted device language still gets texts.
    /// </summary>
    internal string DeviceLanguageTableName()
    {
        if (LanguageTable.TryGetValue((int)DeviceLanguage + 1, out var device) && !string.IsNullOrEmpty(device.jsonName))
            return device.jsonName;
        if (LanguageTable.TryGetValue(EnglishLanguageId, out var english) && !string.IsNullOrEmpty(english.jsonName))
        {
            Log.Info($"no language table for {DeviceLanguage}; using {english.jsonName}");
            return english.jsonName;
        }
        throw new InvalidDataException($"the language list has no entry for {DeviceLanguage} nor for English (id {EnglishLanguageId})");
    }

    internal string EnglishTableName() =>
        LanguageTable.TryGetValue(EnglishLanguageId, out var english) && !string.IsNullOrEmpty(english.jsonName)
            ? english.jsonName
            : throw new InvalidDataException($"the language list has no English entry (id {EnglishLanguageId})");

    private static void ReplaceContents(Dictionary<int, LanguageJsonObject> target, Dictionary<int, LanguageJsonObject> source)
    {
        target.Clear();
        foreach (var (id, text) in source) target.Add(id, text);
    }
}
