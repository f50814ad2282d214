/*
 * Checks how the game picks its language from the saved choice, the device and the language list,
 * and how a switch changes the loaded texts. The store fixture supplies the save folder and the
 * table fixture the in-memory tables; both bind process-wide singletons. Most tests relaunch
 * first, which opens the store, then set the device language and load the common table before the
 * language is initialised. The text under ID 1 differs per language, so it tells which table was
 * loaded.
 */
using DressUp.Game.Tests.data;
using QF;

namespace DressUp.Game.Tests.framework;

public sealed class CommonDataTests : IDisposable
{
    /// <summary>
    /// The order of these two fields matters: creating the store fixture resets the singletons,
    /// which would drop a table binding made before it.
    /// </summary>
    private readonly StoreFixture store = new();
    private readonly TableFixture tables = new();

    public CommonDataTests()
    {
        // Each jsonName is also the name of a table under "Table/", so a language needs both its
        // row here and its text below.
        tables.Texts["Table/default_language"] = TableFixture.Table(
            "{\"ID\": 7, \"jsonName\": \"language_Chinese\"}",
            "{\"ID\": 11, \"jsonName\": \"language_English\"}",
            "{\"ID\": 15, \"jsonName\": \"language_French\"}");
        tables.Texts["Table/language_Chinese"] = TableFixture.Table("{\"ID\": 1, \"text\": \"你好\"}");
        tables.Texts["Table/language_English"] = TableFixture.Table("{\"ID\": 1, \"text\": \"Hello\"}");
        tables.Texts["Table/language_French"] = TableFixture.Table("{\"ID\": 1, \"text\": \"Bonjour\"}");
    }

    public void Dispose()
    {
        tables.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// Reads Instance each time, so after a relaunch it gives the new object and not the dropped
    /// one.
    /// </summary>
    private static CommonData Common => CommonData.Instance;

    /// <summary>A new launch on the same data folder and tables.</summary>
    private void Relaunch()
    {
        // Restart drops the table binding with the other singletons, so the tables are bound after
        // it. The folder and the table texts belong to the fixtures and survive.
        store.Restart();
        tables.Bind();
    }

    [Fact]
    public void Init_opens_the_save_store()
    {
        Assert.False(Common.analyzeCountry);

        // No relaunch comes before this: the fixture only binds the store, so opening it and
        // writing the global file is left to Init.
        Common.Init();

        Assert.True(LocalDataManager.Instance.isInit);
        Assert.True(File.Exists(store.Folder.File(StoreFixture.GlobalFile)));
    }

    [Theory]
    [InlineData("language_Chinese", false)]
    [InlineData("language_ChineseTraditional", false)]
    [InlineData("language_English", true)]
    [InlineData(null, true)]
    public void LangImageFlag_is_false_only_for_the_Chinese_tables(string? name, bool expected)
    {
        // Set through languageName because LanguageName loads the table and throws for a missing
        // one, and no traditional Chinese table is bound here.
        Common.languageName = name;

        Assert.Equal(expected, Common.LangImageFlag);
        Assert.Equal(expected, Common.langImageFlag);
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "你好")]
    [InlineData(SystemLanguage.French, "Bonjour")]
    [InlineData(SystemLanguage.Thai, "Hello")]
    public void The_default_language_follows_the_device_and_falls_back_to_English(SystemLanguage device, string hello)
    {
        Relaunch();
        // Set after the relaunch, which replaces the object holding it. Thai has no row in the
        // list, so that case ends in "Hello".
        Common.DeviceLanguage = device;

        Common.InitCommonTable();
        Common.InitDefaultLanguage();

        Assert.Equal(hello, Common.LanguageData[1].text);
    }

    [Fact]
    public void A_saved_language_choice_wins_and_writing_the_name_switches_and_saves_it()
    {
        Relaunch();
        Common.InitCommonTable();
        Common.LanguageName = "language_French";
        // Written out before the relaunch, as the next launch has only the folder to read the
        // choice from.
        LocalDataManager.Instance.SyncGlobleData();

        Relaunch();
        // Differs from the saved choice, so French texts can only come from the save.
        Common.DeviceLanguage = SystemLanguage.Chinese;
        Common.InitCommonTable();
        Common.InitDefaultLanguage();

        Assert.Equal("language_French", Common.LanguageName);
        Assert.Equal("Bonjour", Assert.Single(Common.LanguageData).Value.text);
    }

    [Theory]
    [InlineData("language_Klingon")]
    [InlineData("../Prefabs/Main")]
    public void A_saved_language_that_is_not_in_the_list_is_logged_and_the_device_s_language_is_used(string saved)
    {
        // Neither saved value is a jsonName in the list, and the second is shaped like a path;
        // both must end in the device's texts, not in a load by that name.
        Relaunch();
        LocalDataManager.Instance.SaveGlobleData(ConstClass.LanguageName, saved);
        Common.DeviceLanguage = SystemLanguage.Chinese;
        Common.InitCommonTable();
        using var log = new DressUp.Tests.LogCapture();

        Common.InitDefaultLanguage();

        Assert.Equal("你好", Common.LanguageData[1].text);
        Assert.True(log.HasError($"'{saved}' is not in the language list"));
    }

    [Fact]
    public void Following_the_device_again_forgets_the_choice_for_the_next_start_too()
    {
        Relaunch();
        Common.DeviceLanguage = SystemLanguage.Chinese;
        Common.InitCommonTable();
        Common.LanguageName = "language_French";
        Assert.False(Common.FollowsDeviceLanguage);

        // Takes effect at once, without another InitDefaultLanguage; the relaunch then shows that
        // no saved choice comes back.
        Common.FollowDeviceLanguage();
        Assert.Equal("你好", Common.LanguageData[1].text);
        Relaunch();
        Common.DeviceLanguage = SystemLanguage.Chinese;
        Common.InitCommonTable();
        Common.InitDefaultLanguage();

        Assert.True(Common.FollowsDeviceLanguage);
        Assert.Equal("你好", Common.LanguageData[1].text);
    }

    [Fact]
    public void Switching_to_a_missing_language_keeps_the_current_texts()
    {
        Relaunch();
        Common.InitCommonTable();
        Common.LanguageName = "language_English";

        // The failed load throws out of the setter before name or texts change, so both still
        // belong to English.
        Assert.Throws<FileNotFoundException>(() => Common.LanguageName = "language_Klingon");

        Assert.Equal("language_English", Common.LanguageName);
        Assert.Equal("Hello", Common.LanguageData[1].text);
    }

    [Fact]
    public void LanguageManager_loads_the_device_texts_and_English_without_the_saved_choice()
    {
        Relaunch();
        // The saved French must play no part: the device gives "你好", and English is kept beside it
        // in a dictionary of its own.
        LocalDataManager.Instance.SaveGlobleData(ConstClass.LanguageName, "language_French");
        Common.DeviceLanguage = SystemLanguage.Chinese;
        Common.InitCommonTable();

        LanguageManager.Instance.Init();

        Assert.Equal("你好", Common.LanguageData[1].text);
        Assert.Equal("Hello", Common.USLanguage[1].text);
    }
}
