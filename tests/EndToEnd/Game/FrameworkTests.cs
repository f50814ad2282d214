/*
 * Takes one game process from its loading screen to a toast and checks each stage by two sources:
 * a dump of the UI nodes tells when something is there and where it lies, and a screenshot tells
 * what the window shows in that place. The order matters, because the menu's dump and screenshot,
 * taken once loading is over, are the baseline for the sign-in window both when it opens and after
 * it closes.
 */
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Game;

/// <summary>The game's own start in the real window: the loading screen, a panel opened and closed, a toast.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FrameworkTests(DisplayFixture fixture)
{
    private const string Tips = "GameLanuch/CanvasRoot/CanvasTips/";
    private const string Windows = "GameLanuch/CanvasRoot/CanvasWindows/";
    private const string LoadingBar = Tips + "LoadingPanel/Slider";
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string SignButton = Menu + "/down/signBtn";
    private const string SignPanel = Windows + "SignInPanel";
    private const string SignClose = SignPanel + "/Panel/closeBtn";
    private const string SocialButton = Menu + "/top/socialBtn";
    private const string Community = Windows + "CommunityWindows";
    private const string CopyMail = Community + "/bg/panel/Item5/btn5";
    private const string Toast = Tips + "ToastTip";
    // The menu fills the banner slot with the game's own banner as it shows; the menu is compared with it shown.
    private const string BannerSuffix = "/HouseBanner";
    // The dump is written after a frame is drawn; the next present may lag it slightly.
    private const int MenuSettleMilliseconds = 300;

    [DisplayFact]
    public void Loading_bar_fills_then_a_panel_opens_and_closes_and_a_toast_rises_and_fades()
    {
        using var game = new GameProcess(fixture.Display, "framework");

        var loading = game.WaitForDump(d => d.Find(LoadingBar) is not null).Get(LoadingBar);
        var shots = new List<Screenshot>();
        // Ends when the bar leaves the dump or at eight screenshots, whichever comes first. The
        // dump is read before each screenshot, so the last picture may already show what follows
        // the bar.
        while (game.Dump().Find(LoadingBar) is not null && shots.Count < 8)
            shots.Add(game.Screenshot($"loading-{shots.Count}"));
        // The count is tested first, so an empty list is never indexed, and a lone screenshot is
        // not compared with itself.
        Assert.True(shots.Count >= 2 && shots[^1].ChangedFraction(shots[0], loading) > 0.02,
            $"the loading bar did not visibly fill ({shots.Count} screenshots while it showed)");

        // Waits for the banner to have a height too: if it appeared after the baseline was taken,
        // it would count as a change when the menu is compared again below.
        var menu = game.WaitForDump(d => d.Find(SignButton) is not null && d.Find(LoadingBar) is null
            && d.Nodes.Any(n => n.Path.EndsWith(BannerSuffix, StringComparison.Ordinal) && n.Height > 0));
        Thread.Sleep(MenuSettleMilliseconds);
        var atMenu = game.Screenshot("menu");
        Assert.True(atMenu.DistinctColours(menu.Get(Menu)) > 50, "the main menu looks blank");

        game.Click(SignButton);
        var signed = game.WaitForDump(d => d.Find(SignClose) is { Width: > 0 });
        Assert.True(game.Screenshot("signin-open").ChangedFraction(atMenu, signed.Get(SignPanel)) > 0.2, "the sign-in window did not show");
        game.Click(SignClose);
        game.WaitForDump(d => d.Find(SignPanel) is null);
        // Compared with the same baseline as the opened panel, so the limits bracket the two
        // states: over 20% changed in the panel's area when open, under 5% of the menu when
        // closed.
        Assert.True(game.Screenshot("signin-closed").ChangedFraction(atMenu, menu.Get(Menu)) < 0.05, "closing did not bring the menu back");

        game.Click(SocialButton);
        game.WaitForDump(d => d.Find(CopyMail) is { Width: > 0 });
        game.Click(CopyMail);
        var first = game.WaitForDump(d => d.Find(Toast) is { Width: > 0 }).Get(Toast);
        // Y grows downwards, so rising means a smaller Y: a toast first seen at 400 must get above
        // 380.
        var risen = game.WaitForDump(d => d.Find(Toast) is { Width: > 0 } t && t.Y < first.Y - 20).Get(Toast);
        game.Screenshot("toast");
        Assert.True(risen.Y < first.Y, "the toast did not rise");
        game.WaitForDump(d => d.Find(Toast) is null or { Width: 0 });
    }
}
