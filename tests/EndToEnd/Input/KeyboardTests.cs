/*
 * Plays the game with key presses and typed text only, and judges it by what the game leaves
 * behind: the UI dump, the log output and the saved file. TabUntil brings the focus to a control
 * before Enter or typing acts on it. PickNext builds on it to wear an item, and Worn counts the
 * log lines that show it happened. The steps run in a fixed order, since each key acts on the
 * focus and screen the step before left.
 */
using System.Text.Json;
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Input;

/// <summary>The game played with the keyboard alone in the real window, under a window manager: menu, editor, picks, a named save.</summary>
[Collection(DesktopCollection.Name)]
public sealed class KeyboardTests(DesktopFixture fixture)
{
    /// <summary>More Tab presses than any screen has controls.</summary>
    private const int MaxTabs = 60;
    private const string Body = "DressItemScroll1/";
    private const string Bangs = "DressItemScroll2/";
    private const int MaxPickAttempts = 3;
    private static readonly TimeSpan PickTimeout = TimeSpan.FromSeconds(2);

    [DisplayFact]
    public void Tab_Enter_Page_Down_and_typing_open_the_editor_pick_two_items_and_save_a_named_work()
    {
        using var game = new GameProcess(fixture.Display, "keyboard", "--unlock-all");
        game.WaitForDump(d => d.Find(Menu.Girl) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);

        TabUntil(game, path => path == Menu.Girl);
        game.Screenshot("focus-menu");
        game.Key("Return");
        game.WaitForDump(d => d.Find(Editor.Item(Player.DressCategoryCount, Player.DressCategoryCount * 100)) is not null && d.Find(Loading) is null,
            GameProcess.StartTimeout);

        // Lines logged before the first pick count too, so only the difference matters: with 5
        // here, exactly 7 must follow the two picks, and an extra wear fails the test as a missing
        // one does.
        var worn = Worn(game.Output);
        PickNext(game, Body);
        game.Screenshot("focus-editor");
        game.Key("Next");
        PickNext(game, Bangs);
        Assert.Equal(worn + 2, Worn(game.Output));

        game.Key("ctrl+s");
        game.WaitForDump(d => d.Find(Save.Name) is not null);
        TabUntil(game, path => path == Save.Name);
        game.Type("Keys");
        game.WaitForDump(d => d.Find(Save.Name)?.Text == "Keys");
        game.Key("Return");
        game.Key("Return");
        var file = Path.Combine(game.DataDir, "MyAvatarDressData", "AvatarData_1.mirl");
        Assert.True(Tools.WaitUntil(() => File.Exists(file), GameProcess.ChangeTimeout), "Enter did not save the work");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        Assert.Equal("Keys", doc.RootElement.GetProperty("AvatarDressData").GetProperty("value").GetProperty("roleName").GetString());
    }

    /// <summary>Tabs to the open list's cells in turn and presses Enter until one wears an item (the worn one changes nothing).</summary>
    private static void PickNext(GameProcess game, string list)
    {
        for (var attempt = 0; attempt < MaxPickAttempts; attempt++)
        {
            // TabUntil returns at once when the focus already fits, so the present cell is ruled
            // out here; otherwise a retry would press Enter on the same cell again.
            var current = game.Dump().Focused;
            TabUntil(game, path => path != current && path.Contains(list, StringComparison.Ordinal) && path.EndsWith("/clickBtn", StringComparison.Ordinal));
            var before = Worn(game.Output);
            game.Key("Return");
            // An Enter that wears nothing costs the full two seconds before the next cell is
            // tried.
            if (Tools.WaitUntil(() => Worn(game.Output) > before, PickTimeout)) return;
        }
        Assert.Fail($"Enter on {MaxPickAttempts} cells of {list} wore nothing");
    }

    /// <summary>Presses Tab until the focused control's path satisfies <paramref name="wanted"/>.</summary>
    private static void TabUntil(GameProcess game, Func<string, bool> wanted)
    {
        for (var i = 0; i < MaxTabs; i++)
        {
            // The wait below compares with this path, so the next press is sent only after the
            // focus has moved.
            var before = game.Dump().Focused;
            if (before is not null && wanted(before)) return;
            game.Key("Tab");
            game.WaitForDump(d => d.Focused != before);
        }
        Assert.Fail($"Tab never reached the control; the focus is on {game.Dump().Focused}");
    }

    private static int Worn(string output) =>
        output.Split('\n').Count(line => line.Contains("wearing item ", StringComparison.Ordinal));
}
