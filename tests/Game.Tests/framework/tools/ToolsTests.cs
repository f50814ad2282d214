/*
 * Checks the game's general helpers: opening links and the store page, copying text, looking up
 * language text and reading the API level. The constructor binds Tools to an opener whose launcher
 * only records, so no program is started and a test compares the recorded targets. Tests that need
 * another opener or other settings call Bind again, which takes the place of the constructor's
 * binding.
 */
using DressUp.Engine;
using DressUp.Game.Tests.ui;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.framework.tools;

public sealed class ToolsTests : IDisposable
{
    private const string AppId = "com.example.dressup";
    private const string LinkCopiedText = "link copied";

    private readonly UiFixture ui = new();
    private readonly RecordingLauncher launcher = new();

    public ToolsTests()
    {
        // The system kind is fixed to Linux, so the results do not depend on the machine running
        // the tests.
        Tools.Instance.Bind(new SystemOpener(launcher, OperatingSystemKind.Linux), new HostSettings { ApplicationId = AppId, AndroidVersion = 29 });
        // Gives the notice a known text, which a test can compare with what is shown.
        CommonData.Instance.LanguageData[Tools.LinkNotOpenedNotice] = new LanguageJsonObject { ID = Tools.LinkNotOpenedNotice, text = LinkCopiedText };
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Only the web and mail addresses are passed on. Other schemes, an option-like string and a
    /// bare path must leave the launcher without a call.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1", true)]
    [InlineData("mailto:team@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void OpenURL_hands_only_web_mail_and_store_addresses_to_the_system(string url, bool opened)
    {
        Tools.Instance.OpenURL(url);

        Assert.Equal(opened ? [url] : [], launcher.Targets);
    }

    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("file:///etc/passwd", false)]
    public void A_link_the_system_could_not_open_is_copied_with_a_notice_and_a_refused_one_is_not(string url, bool copied)
    {
        // The delegate returning false makes the opener treat the launch as failed. A refused
        // address is turned down for its scheme, so it gets neither the copy nor the notice.
        Tools.Instance.Bind(new SystemOpener(launcher, OperatingSystemKind.Linux, _ => false), new HostSettings { ApplicationId = AppId });
        // Emptied first, so the refused case can show that nothing was copied.
        ui.Host.Clipboard = "";

        Tools.Instance.OpenURL(url);
        ui.Headless.Step(1f);

        Assert.Equal(copied ? url : "", ui.Host.Clipboard);
        Assert.Equal(copied ? LinkCopiedText : null, FennickTools.Instance.Notice?.Shown);
    }

    /// <summary>
    /// The argument makes no difference: with a page set, an app id and an empty string both open
    /// that page. With no page the call returns false and launches nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", "id1234567", true)]
    [InlineData("https://example.com/game", "", true)]
    [InlineData("", "id1234567", false)]
    public void OpenAppStore_opens_the_games_web_page_whatever_app_it_is_given_and_nothing_without_one(string page, string argument, bool opened)
    {
        Tools.Instance.Bind(new SystemOpener(launcher, OperatingSystemKind.Linux), new HostSettings { ApplicationId = AppId, WebPage = page });

        Assert.Equal(opened, Tools.Instance.OpenAppStore(argument));
        Assert.Equal(opened ? [page] : [], launcher.Targets);
    }

    [Fact]
    public void GetLanguage_gives_the_current_text_or_the_missing_mark()
    {
        // Only id 3 is added here, so id 4 shows what a missing text gives.
        CommonData.Instance.LanguageData[3] = new LanguageJsonObject { ID = 3, text = "Hello" };

        Assert.Equal(("Hello", "NO___Id"), (Tools.GetLanguage(3), Tools.GetLanguage(4)));
    }

    [Fact]
    public void The_clipboard_and_the_api_level_come_from_the_host()
    {
        // The class is looked up by the application id plus a suffix. Its static method takes no
        // arguments and answers 29, the same number as in the constructor's settings.
        ui.Host.Bridge.RegisterClass(AppId + HostClassNames.BridgeSuffix, new HostClassDefinition()
            .Static(HostClassNames.GetAndroidVersion, 0, _ => 29));

        Tools.CopyString("copied text");

        Assert.Equal("copied text", ui.Host.Clipboard);
        Assert.Equal(29, FennickTools.Instance.GetAndroidSDKVersion());
        Assert.False(Tools.Instance.CheckIphone());
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<string> Targets { get; } = new();

        /// <summary>
        /// Keeps the last argument as the target and ignores the program. An empty argument list
        /// would throw here.
        /// </summary>
        public void Launch(string program, IReadOnlyList<string> arguments) => Targets.Add(arguments[^1]);
    }
}
