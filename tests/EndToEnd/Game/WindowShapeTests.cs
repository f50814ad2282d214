using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>
/// The game in windows of many shapes: the menu keeps its shape, centred, with the menu's soft backdrop (never black)
/// beyond it, every card and button is on screen, and at a landscape size the real pointer opens the editor.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowShapeTests(DisplayFixture fixture)
{
    /// <summary>Every channel of the menu's backdrop is at least this bright; black bars are far below it.</summary>
    private const byte Light = 150;
    private const int MinButtonSide = 24;

    [DisplayTheory]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(360, 640, false)]
    [InlineData(800, 800, false)]
    public void The_menu_is_centred_over_its_backdrop_with_every_button_in_the_window(int width, int height, bool openEditor)
    {
        using var game = new GameProcess(fixture.Display, "fit", "--window", $"{width}x{height}");
        var dump = game.WaitForDump(d => d.Find(Menu.Boy) is { Width: > 0 } && d.Find(Loading) is null, GameProcess.StartTimeout);
        var shot = game.Screenshot($"{width}x{height}");
        Assert.Equal((width, height), (shot.Width, shot.Height));

        var menu = dump.Get(Menu.Panel);
        Assert.InRange(menu.X * 2 + menu.Width, width - 2, width + 2);
        Assert.InRange(menu.Y * 2 + menu.Height, height - 2, height + 2);
        foreach (var (x, y) in Margins(menu, width, height))
        {
            var p = shot.Pixel(x, y);
            Assert.True(p.R >= Light && p.G >= Light && p.B >= Light, $"the window beyond the play area is dark at ({x}, {y}): {p}");
        }
        foreach (var path in new[] { Menu.Boy, Menu.Girl, Menu.Music, Menu.Social, Menu.SignIn, Menu.Works, Menu.Shop })
        {
            var b = dump.Get(path);
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.Width <= width && b.Y + b.Height <= height, $"{path} at {b} leaves the {width}x{height} window");
            Assert.True(Math.Min(b.Width, b.Height) >= MinButtonSide, $"{path} at {b} is too small to hit");
        }
        Assert.True(shot.DistinctColours(dump.Get(Menu.Boy)) > 50, "the Boy card does not show");

        if (!openEditor) return;
        game.Click(Menu.Boy);
        var editor = game.WaitForDump(d => d.Find(Editor.Home) is { Width: > 0 } && d.Find(Loading) is null, GameProcess.StartTimeout);
        var home = editor.Get(Editor.Home);
        Assert.True(home.X >= menu.X && home.X + home.Width <= menu.X + menu.Width, $"the editor's home button {home} is outside the play area {menu}");
        game.Screenshot($"{width}x{height}-editor");
    }

    /// <summary>Points half way into each margin the play area leaves; none when it fills the window.</summary>
    private static IEnumerable<(int X, int Y)> Margins(UiNode area, int width, int height)
    {
        if (area.X >= 2) yield return ((int)(area.X / 2), height / 2);
        if (width - (area.X + area.Width) >= 2) yield return ((int)((area.X + area.Width + width) / 2), height / 2);
        if (area.Y >= 2) yield return (width / 2, (int)(area.Y / 2));
        if (height - (area.Y + area.Height) >= 2) yield return (width / 2, (int)((area.Y + area.Height + height) / 2));
    }
}
