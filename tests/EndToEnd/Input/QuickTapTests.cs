using System.Text.RegularExpressions;
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Input;

/// <summary>Clicks as quick as a tool, a touchpad tap or a remote desktop sends them all reach the game.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class QuickTapTests(DisplayFixture fixture)
{
    private const int Taps = 30;
    /// <summary>The editor opens on the bodies' list; every other list is built too, but hidden.</summary>
    private const int OpenCategory = 1;

    [GeneratedRegex(@"wearing item (\d+) of category")]
    private static partial Regex Wearing();

    [GeneratedRegex(@"DressItem(\d+)/clickBtn$")]
    private static partial Regex CellId();

    [DisplayFact]
    public void Thirty_instant_taps_on_cells_wear_thirty_items_in_turn()
    {
        using var game = new GameProcess(fixture.Display, "quicktaps", "--unlock-all");
        var player = new Player(game);
        game.WaitForDump(d => d.Find(Menu.Boy) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        player.OpenEditor(Menu.Boy);

        var cells = CellsInView(game.Dump());
        Assert.True(cells.Count >= 2, $"only {cells.Count} cells are in view");
        // Cycling through the cells in view from the second (the first is worn): each tap is on another cell than the one
        // before, so each wears an item.
        var order = Enumerable.Range(1, Taps).Select(i => cells[i % cells.Count]).ToList();
        var wornBefore = Worn(game.Output).Count;

        game.ClickAll(order.Select(c => c.Path));

        var expected = order.Select(c => c.Id).ToList();
        Assert.True(Tools.WaitUntil(() => Worn(game.Output).Count - wornBefore >= Taps, GameProcess.ChangeTimeout),
            $"{Worn(game.Output).Count - wornBefore} of {Taps} taps wore an item");
        Assert.Equal(expected, Worn(game.Output).Skip(wornBefore).ToList());
        player.Shot("after");
    }

    /// <summary>The tap targets of the open list whose whole rect lies inside the item panel.</summary>
    private static List<(string Path, int Id)> CellsInView(UiDump dump)
    {
        var panel = dump.Get(Editor.Items);
        var list = $"{Editor.Items}/DressItemScroll{OpenCategory}/";
        return dump.Nodes
            .Where(n => n.Path.StartsWith(list, StringComparison.Ordinal) && CellId().IsMatch(n.Path))
            .Where(n => n.Width > 0 && n.X >= panel.X && n.Y >= panel.Y && n.X + n.Width <= panel.X + panel.Width && n.Y + n.Height <= panel.Y + panel.Height)
            .Select(n => (n.Path, int.Parse(CellId().Match(n.Path).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();
    }

    private static List<int> Worn(string output) =>
        Wearing().Matches(output).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
}
