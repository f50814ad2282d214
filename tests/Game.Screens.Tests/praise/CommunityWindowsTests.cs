/*
 * Opens the community window in a fresh game for each test and clicks its buttons by node path.
 * What a click did is read from the launcher's list of opened pages, the host's clipboard and the
 * toasts on the canvas. The constructor steps two frames after opening, so each test starts with
 * the window in place.
 */
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.screens.praise;

public sealed class CommunityWindowsTests : IDisposable
{
    private readonly ScreenGame screens = new(ScreenGame.Day(2027, 3, 1));

    public CommunityWindowsTests()
    {
        PanelController.Instance.Open<CommunityWindows>([]);
        screens.Headless.StepFrames(2);
    }

    public void Dispose() => screens.Dispose();

    private static string Button(int n) => "CommunityWindows/" + CommunityWindows.ButtonPath(n);

    [Fact]
    public void The_five_link_buttons_open_their_pages_and_the_window_stays()
    {
        var pages = CommunityLinks.Load().Pages;

        // Buttons 0 to 4 are the links and 5 is the mail button; the comparison below also fixes
        // the order of the pages.
        for (var n = 0; n < 5; n++) screens.Click(Button(n));

        Assert.Equal(pages, screens.Launcher.Opened);
        Assert.NotNull(screens.Open<CommunityWindows>());
    }

    [Fact]
    public void The_mail_button_copies_the_address_and_says_so_each_time()
    {
        screens.Click(Button(5));
        // Overwrites the first copy, so the final clipboard check can only pass if the second
        // press copied again.
        screens.Headless.SetClipboard("something else");
        screens.Click(Button(5));
        screens.Headless.Step(1f);

        Assert.Equal(CommunityLinks.Load().supportEmail, screens.Game.Host.Clipboard);
        var toasts = screens.Game.Find("GameLanuch/CanvasRoot/CanvasTips").Children
            .Select(t => t.Find("Text")?.GetComponent<DressUp.Engine.Text>()?.Value).Where(t => t == CommunityWindows.CopiedToast);
        // Two presses must leave two toasts, so a repeated message is neither merged with the
        // first nor dropped.
        Assert.Equal(2, toasts.Count());
        Assert.Empty(screens.Launcher.Opened);
        Assert.NotNull(screens.Open<CommunityWindows>());
    }

    [Fact]
    public void The_shipped_links_are_web_pages_and_the_address_is_a_mail_address()
    {
        var links = CommunityLinks.Load();

        Assert.All(links.Pages, page => Assert.True(page.StartsWith("https://", StringComparison.Ordinal) && SystemOpener.IsAllowedUrl(page), page));
        Assert.Matches("^[^@\\s]+@[^@\\s]+\\.[a-z]+$", links.supportEmail);
    }

    [Fact]
    public void Closing_removes_the_window()
    {
        screens.Click("CommunityWindows/bg/closeBtn");
        screens.Headless.StepFrames(1);

        Assert.Null(screens.Open<CommunityWindows>());
    }
}
