using System.Text.Json;
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Input;

/// <summary>
/// Under a window manager, which grabs the button to focus and raise the window it is clicked on, one instant click
/// (press and release in one batch) is one action, on every kind of control, and a click that closes a dialog
/// stops there.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class OneClickTests(DesktopFixture fixture)
{
    private const string DemoButton = "Demo/Button";
    private const string DemoCount = "Demo/Button/Label";
    private const int Burst = 5;
    private const int Storm = 20;
    private const int Hair = 2;
    private const string SoundKey = "IsMusic";

    [DisplayFact]
    public void Instant_clicks_count_once_each_and_a_double_click_twice()
    {
        using var game = new GameProcess(fixture.Display, "one-click-demo", "--scene", "Demo");

        game.ClickAll(Enumerable.Repeat(DemoButton, Burst));
        game.WaitForDump(d => d.Get(DemoCount).Text == $"Clicks: {Burst}");
        game.DoubleClick(DemoButton);
        game.WaitForDump(d => d.Get(DemoCount).Text == $"Clicks: {Burst + 2}");
        game.ClickAll(Enumerable.Repeat(DemoButton, Storm));
        game.WaitForDump(d => d.Get(DemoCount).Text == $"Clicks: {Burst + 2 + Storm}");
        // Nothing more arrives late.
        var settled = game.Dump().Time;
        Assert.Equal($"Clicks: {Burst + 2 + Storm}", game.WaitForDump(d => d.Time > settled + 0.5).Get(DemoCount).Text);
    }

    [DisplayFact]
    public void Toggles_buttons_tabs_and_dialogs_act_once_per_click()
    {
        using var opener = new QuietOpener();
        using var game = new GameProcess(fixture.Display, "one-click-game", "--unlock-all");
        var player = new Player(game);
        game.WaitForDump(d => d.Find(Menu.Music) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);

        // A toggle switched once is off; a storm of an even count leaves it off.
        player.Tap(Menu.Music);
        game.ClickAll(Enumerable.Repeat(Menu.Music, Storm));
        // The gallery's close button: the click that closes it does not reach the sound button beneath.
        player.Tap(Menu.Works, d => d.Find(Works.Close) is { Width: > 0 });
        player.Tap(Works.Close, d => d.Find(Works.Panel) is null);
        player.Settle();
        // A community link opens its page once.
        player.Tap(Menu.Social, d => d.Find(Community.Link(0)) is { Width: > 0 });
        player.Tap(Community.Link(0));
        Assert.True(Tools.WaitUntil(() => File.Exists(opener.OpenedLog), GameProcess.ChangeTimeout), "the link opened nothing");
        player.Tap(Community.Close, d => d.Find(Community.Panel) is null);
        Assert.Single(File.ReadAllLines(opener.OpenedLog));

        player.OpenEditor(Menu.Girl);
        Assert.Equal("3", game.Dump().Find(Editor.RandomCount)?.Text);
        player.Tap(Editor.Random);
        game.WaitForDump(d => d.Find(Editor.RandomCount)?.Text == "2");
        // A right click on a tab locks it; a second action would unlock it again.
        game.Click(Editor.Tab(Hair), button: 3);
        game.Hover(Editor.Avatar);
        player.Settle();
        Assert.Equal("2", game.Dump().Find(Editor.RandomCount)?.Text);
        Assert.NotNull(game.Dump().Find(Editor.TabLock(Hair)));

        var pictures = Path.Combine(game.Home, "Pictures", "Pelorin");
        player.Tap(Editor.Share);
        Assert.True(Tools.WaitUntil(() => PictureCount(pictures) >= 1, GameProcess.ChangeTimeout), "nothing was shared");
        player.Settle();
        Assert.Equal(1, PictureCount(pictures));

        player.Tap(Editor.Save, d => d.Find(Save.Name) is not null);
        player.Tap(Save.Name);
        game.Type("Nori");
        game.WaitForDump(d => d.Find(Save.Name)?.Text == "Nori");
        player.Tap(Save.KeepEditing, d => d.Find(Save.Panel) is null);
        // An edit after the save, so the window closes on unsaved work; the tools hide for a moment after a share.
        game.WaitForDump(d => d.Find(Editor.Random) is not null);
        player.Tap(Editor.Random);
        game.WaitForDump(d => d.Find(Editor.RandomCount)?.Text == "1");
        Assert.Equal(0, game.CloseAsWindow());
        Assert.False(StoredSound(game), "the sound setting on disk is on after one click and an even storm");

        // The editor was closed mid-edit: the next start offers the draft, and Discard only discards it.
        using var again = game.StartAgain("one-click-again", "--unlock-all");
        var next = new Player(again);
        again.WaitForDump(d => d.Find(DraftOffer.Discard) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        next.Tap(DraftOffer.Discard, d => d.Find(DraftOffer.Panel) is null);
        next.Settle();
        Assert.Null(again.Dump().Find(Editor.Panel));

        next.Tap(Menu.Works, d => d.Find(Works.Open(1)) is not null);
        next.Tap(Works.Open(1), d => d.Find(Preview.Duplicate) is not null);
        next.Tap(Preview.Duplicate, d => d.Find(Works.Item(2)) is not null);
        next.Settle();
        Assert.Null(again.Dump().Find(Works.Item(3)));
        Assert.Equal("Nori (2)", again.Dump().Find(Preview.Title)?.Text);
    }

    private static int PictureCount(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;

    private static bool StoredSound(GameProcess game)
    {
        var file = Directory.GetFiles(Path.Combine(game.DataDir, "GlobleData")).Single(f => f.EndsWith(".mirl", StringComparison.Ordinal));
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty(SoundKey).GetProperty("value").GetBoolean();
    }
}
