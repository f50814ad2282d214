using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>The desktop's fullscreen keys, with a window manager on the display as a desktop has.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FullscreenTests(DisplayFixture fixture)
{
    private const int Width = 540;
    private const int Height = 960;

    [DisplayFact]
    public void F11_fills_the_screen_with_the_menu_and_Alt_Enter_brings_the_window_back()
    {
        using var manager = new WindowManager(fixture.Display);
        using var game = new GameProcess(fixture.Display, "fullscreen", "--window", $"{Width}x{Height}");
        game.WaitForDump(d => d.Find(Menu.Boy) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);

        game.Key("F11");
        var full = game.WaitForDump(d => d.WindowWidth == XDisplay.ScreenWidth && d.WindowHeight == XDisplay.ScreenHeight
                                         && d.Find(Menu.Boy) is { Width: > 0 });
        var shot = game.Screenshot("screen");
        Assert.Equal((XDisplay.ScreenWidth, XDisplay.ScreenHeight), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours(full.Get(Menu.Boy)) > 50, "the menu's Boy card does not show in fullscreen");

        game.Key("alt+Return");
        game.WaitForDump(d => d.WindowWidth == Width && d.WindowHeight == Height);
    }
}
