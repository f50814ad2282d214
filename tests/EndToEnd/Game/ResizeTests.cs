using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Game;

/// <summary>The window reshaped while a panel moves, minimised and restored: the picture is whole each time, never black.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ResizeTests(DesktopFixture fixture)
{
    /// <summary>A frame of the menu, a panel or the backdrop holds many colours; a black or blank window holds one or two.</summary>
    private const int DrawnColours = 50;
    /// <summary>A few frames; a person would see no black window at all.</summary>
    private static readonly TimeSpan RepaintTimeout = TimeSpan.FromSeconds(1);

    [DisplayFact]
    public void Resizing_while_a_panel_opens_and_minimising_leave_a_whole_picture()
    {
        using var game = new GameProcess(fixture.Display, "resize", "--window", "540x960");
        game.WaitForDump(d => d.Find(Menu.Works) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);

        game.Click(Menu.Works);
        game.Resize(900, 700);
        var landscape = game.WaitForDump(d => d.WindowWidth == 900 && d.WindowHeight == 700 && d.Find(Works.Close) is { Width: > 0 });
        AssertWhole(game.Screenshot("landscape"), landscape, "after resizing while the gallery opened");

        game.Minimise();
        game.Restore();
        // The X server shows a restored window black until its program paints it again: the game must, at once.
        var restored = game.Dump();
        Assert.True(Tools.WaitUntil(() => IsWhole(game.Screenshot("restored"), restored), RepaintTimeout),
            "the window stayed blank after minimising and restoring");
        AssertWhole(game.Screenshot("restored"), restored, "after minimising and restoring");
    }

    private static bool IsWhole(Screenshot shot, UiDump dump) =>
        shot.DistinctColours(new UiNode("window", 0, 0, shot.Width, shot.Height, null)) > DrawnColours
        && shot.DistinctColours(dump.Get(Works.Panel + "/Panel")) > DrawnColours;

    private static void AssertWhole(Screenshot shot, UiDump dump, string when)
    {
        Assert.Equal((dump.WindowWidth, dump.WindowHeight), (shot.Width, shot.Height));
        var window = new UiNode("window", 0, 0, shot.Width, shot.Height, null);
        Assert.True(shot.DistinctColours(window) > DrawnColours, $"the window looks blank {when}");
        Assert.True(shot.DistinctColours(dump.Get(Works.Panel + "/Panel")) > DrawnColours, $"the gallery looks blank {when}");
    }
}
