/*
 * Checks the window size that the game reports in its dump after key presses and restarts, against
 * the X screen's size or the size asked for. One test toggles fullscreen within a single process;
 * the other closes and restarts the game, and each start depends on the state in which the
 * previous one was closed.
 */
using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>The desktop's fullscreen keys, with a window manager on the display as a desktop has.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FullscreenTests(DesktopFixture fixture)
{
    private const int Width = 540;
    private const int Height = 960;

    [DisplayFact]
    public void F11_fills_the_screen_with_the_menu_and_Alt_Enter_brings_the_window_back()
    {
        using var game = new GameProcess(fixture.Display, "fullscreen", "--window", $"{Width}x{Height}");
        game.WaitForDump(d => d.Find(Menu.Boy) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);

        game.Key("F11");
        var full = game.WaitForDump(d => d.WindowWidth == XDisplay.ScreenWidth && d.WindowHeight == XDisplay.ScreenHeight
                                         && d.Find(Menu.Boy) is { Width: > 0 });
        var shot = game.Screenshot("screen");
        // The screenshot's own size must agree as well, so the test does not rest on the game's
        // report alone.
        Assert.Equal((XDisplay.ScreenWidth, XDisplay.ScreenHeight), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours(full.Get(Menu.Boy)) > 50, "the menu's Boy card does not show in fullscreen");

        game.Key("alt+Return");
        game.WaitForDump(d => d.WindowWidth == Width && d.WindowHeight == Height);
    }

    [DisplayFact]
    public void The_window_opens_as_it_was_left_and_the_command_line_overrides_it()
    {
        using var first = new GameProcess(fixture.Display, "window-first", "--window", "600x900");
        // Each run must exit with code 0 before the next starts, since the next is expected to
        // open as this one was left.
        Assert.Equal(0, first.CloseAsWindow());

        using var again = first.StartAgain("window-again");
        Assert.Equal((600, 900), (again.Dump().WindowWidth, again.Dump().WindowHeight));
        again.Key("F11");
        again.WaitForDump(d => d.WindowWidth == XDisplay.ScreenWidth);
        Assert.Equal(0, again.CloseAsWindow());

        using var full = first.StartAgain("window-full");
        full.WaitForDump(d => d.WindowWidth == XDisplay.ScreenWidth && d.WindowHeight == XDisplay.ScreenHeight);
        Assert.Equal(0, full.CloseAsWindow());

        // The previous run closed in fullscreen and the first was 600x900, so only the argument
        // can account for a 540x960 window here.
        using var asked = first.StartAgain("window-asked", "--window", $"{Width}x{Height}");
        Assert.Equal((Width, Height), (asked.Dump().WindowWidth, asked.Dump().WindowHeight));
    }
}
