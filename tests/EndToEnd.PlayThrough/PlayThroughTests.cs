/*
 * Plays the real game in long sessions, steering it with simulated mouse and keyboard input and
 * judging each step by the dumped node tree, by screenshots and by the files the game writes. Each
 * test starts its own GameProcess and wraps it in a Player, which taps, waits and takes the
 * pictures. Input takes effect some time after it is sent, so nearly every action is followed by a
 * wait for the state it should lead to. The helper steps of the longest test share one game and
 * its saved works, so each relies on the screen and files left by the step before. A session ends
 * with a search of the game's output for exceptions.
 */
using System.Text.Json;
using DressUp.EndToEnd.Harness;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.PlayThrough;

/// <summary>
/// The whole game played in the real window with the mouse and the keyboard, every screen visited, with the
/// screenshots of what a player sees saved to the artifacts folder under "playthrough-*".
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PlayThroughTests(DisplayFixture fixture)
{
    /// <summary>
    /// The category numbers serve three purposes: they name the editor's tabs, they are the keys of
    /// a saved work's dictionaries, and they lead the item ids used here, so 1605 is picked on tab
    /// 16 and 203 on tab 2.
    /// </summary>
    private const int Skin = 1;
    private const int Hair = 2;
    private const int Glasses = 15;
    private const int Clothes = 16;
    private const int Hat = 17;
    private const int Bubble = 20;
    private const string HatPart = "17_hat";
    private const int LockedBangs = 203;
    private const string WorksFolder = "MyAvatarDressData";
    /// <summary>
    /// The trailing blank belongs to the marker: AssertShared takes the path from the character
    /// right after it.
    /// </summary>
    private const string SharedLog = "share: picture at ";
    /// <summary>
    /// The eight bytes that open every PNG file; comparing them shows that a shared file really
    /// holds a picture and not just a name.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    /// <summary>At most this share of the avatar may differ for two screenshots to show the same dress.</summary>
    private const double SameDress = 0.005;
    /// <summary>Window pixels a part may drift off the axis it is dragged along (rounding of its scaled place).</summary>
    private const float OffAxisSlack = 1.5f;

    /// <summary>
    /// The order of the steps matters. The rating prompt is expected at the first save, the girl's
    /// editor must be left while work 2 does not exist yet, and the rename step needs both works as
    /// well as the bubble text and hat that the boy's editor put into work 1.
    /// </summary>
    [DisplayFact]
    public void Every_screen_played_with_the_simulated_ads()
    {
        using var game = new GameProcess(fixture.Display, "playthrough");
        var player = new Player(game);

        MenuAndSound(player);
        BoyEditor(player);
        FirstSaveWithRating(player);
        GirlEditorRandomThenLeave(player);
        SecondSave(player);
        RenamePreviewShareReopen(player);
        SignInClaim(player);
        ShopBundle(player);
        CommunityWindow(player);

        // An exception that the game only logs may leave the screens looking right, so the output
        // is searched as well.
        Assert.DoesNotContain("Exception:", game.Output);
    }

    /// <summary>
    /// With --test-ads an ad stays on the panel until its finish button is tapped, so this test
    /// ends each ad itself instead of calling WatchVideo.
    /// </summary>
    [DisplayFact]
    public void Test_ad_panel_unlocks_a_locked_item_with_test_ads()
    {
        // Each path extends the one before, so the finish button lies below the video node and
        // disappears with it.
        const string Panel = Ads + "TestAdPanel";
        const string Video = Panel + "/Video";
        const string Finish = Video + "/finishBtn";
        using var game = new GameProcess(fixture.Display, "testads", "--test-ads");
        var player = new Player(game);
        game.WaitForDump(AtMenu, GameProcess.StartTimeout);
        Assert.NotNull(game.Dump().Find(Panel + "/Banner"));

        player.OpenEditor(Menu.Boy);
        player.Tap(Editor.Tab(Hair));
        // A tab switch asks for an interstitial, which the test adapter shows on its panel too.
        game.WaitForDump(d => d.Find(Finish) is not null);
        player.Tap(Finish);
        // The first ad must be gone before the next is asked for; otherwise the wait for the
        // finish button below could be met by the old ad's button.
        game.WaitForDump(d => d.Find(Video) is null);

        player.Tap(Editor.ItemVideo(Hair, LockedBangs));
        game.WaitForDump(d => d.Find(Finish) is not null);
        player.Shot("locked-video");
        player.Tap(Finish);
        player.TakeReward("reward-panel");
        // An unlocked item no longer carries its video button, so the missing node is the proof
        // that the reward was applied.
        game.WaitForDump(d => d.Find(Editor.ItemVideo(Hair, LockedBangs)) is null);
        Assert.DoesNotContain("Exception:", game.Output);
    }

    /// <summary>Redo, a locked tab kept by the random dress, save and keep editing, a 4× transparent export, save as new, duplicate, delete and its undo.</summary>
    [DisplayFact]
    public void What_players_reach_for_first_redo_locks_copies_delete_and_export()
    {
        // This pick is made first and looked for in the saved file later, after undo, redo and the
        // random dress have had the chance to lose it.
        const int Pick = 1605;
        using var game = new GameProcess(fixture.Display, "extras");
        var player = new Player(game);
        game.WaitForDump(AtMenu, GameProcess.StartTimeout);
        player.OpenEditor(Menu.Boy);
        player.OpenTab(Clothes);
        // This picture and the one after the pick are the references for all the undo and redo
        // checks. Undo and redo alternate, so each check starts from the opposite picture and
        // cannot pass because a key did nothing.
        var before = player.Shot(Player.Scratch);
        player.Pick(Clothes, Pick);
        var picked = player.Shot(Player.Scratch);
        player.Tap(Editor.Undo);
        AssertAvatarShows(player, before, "undo did not take the pick back");
        player.Shot("redo-ready-undo-greyed");
        game.Key("ctrl+y");
        AssertAvatarShows(player, picked, "Ctrl+Y did not redo the pick");
        game.Key("ctrl+z");
        AssertAvatarShows(player, before, "Ctrl+Z did not undo the redone pick");
        game.Key("ctrl+shift+z");
        AssertAvatarShows(player, picked, "Ctrl+Shift+Z did not redo the pick");
        player.Tap(Editor.Undo);
        player.Tap(Editor.Redo);
        AssertAvatarShows(player, picked, "the redo button did not redo the pick");

        // The clothes tab is locked with the lock button that shows while the pointer is over it,
        // the glasses tab with a right click on the tab itself, so both ways are covered.
        game.Hover(Editor.Tab(Clothes));
        game.WaitForDump(d => d.Find(Editor.TabLock(Clothes)) is not null);
        player.Tap(Editor.TabLock(Clothes));
        game.Click(Editor.Tab(Glasses), button: 3);
        // The pointer leaves the tabs so that the lock nodes found next are there because the tabs
        // are locked, not because one is hovered.
        game.Hover(Editor.Avatar);
        game.WaitForDump(d => d.Find(Editor.TabLock(Glasses)) is not null && d.Find(Editor.TabLock(Clothes)) is not null);
        player.Tap(Editor.Random);
        game.WaitForDump(d => d.Find(Editor.RandomCount)?.Text == "2" && d.Find(Editor.TabLock(Clothes)) is not null);
        player.Shot("locked-tab-after-random");

        player.Tap(Editor.Save, d => d.Find(Save.Name) is not null);
        player.Tap(Save.Name);
        game.Type("Nori");
        game.WaitForDump(d => d.Find(Save.Name)?.Text == "Nori");
        // The width test passes over a toast node that exists but has no extent on screen.
        player.Tap(Save.KeepEditing, d => d.Find(Save.Panel) is null && d.Find(Toast) is { Width: > 0 });
        game.Screenshot("saved-keep-editing");
        // The random dress ran between the pick and this save, so finding 1605 under key "16"
        // shows that the lock kept the clothes. The editor must also still be open, as this way of
        // saving does not lead to the gallery.
        Assert.Equal(Pick, ReadWork(game, 1).GetProperty("BodyDataDic").GetProperty(Clothes.ToString()).GetInt32());
        Assert.NotNull(game.Dump().Find(Editor.Panel));

        game.Key("ctrl+e");
        game.WaitForDump(d => d.Find(GameNodes.Export.Confirm) is not null);
        player.Tap(GameNodes.Export.Size(4));
        player.Tap(GameNodes.Export.Transparent);
        player.Shot("export-panel");
        var exported = AssertShared(player, () => player.Tap(GameNodes.Export.Confirm));
        var picture = DressUp.Engine.PngCodec.Decode("export", File.ReadAllBytes(exported))!;
        // At four times the size the picture is 2400 by 3200, which makes the plain size 600 by
        // 800. Pixels are four bytes with alpha last: index 3 is the alpha of the top left corner,
        // which must be clear, and (1600 * 2400 + 1200) * 4 + 3 = 15364803 is that of the centre,
        // where the avatar must be opaque.
        Assert.Equal((2400, 3200), (picture.Width, picture.Height));
        Assert.Equal(0, picture.Rgba[3]);
        Assert.Equal(255, picture.Rgba[(1600 * 2400 + 1200) * 4 + 3]);

        game.Key("ctrl+s");
        game.WaitForDump(d => d.Find(Save.AsNew) is not null);
        player.Shot("save-as-new-offered");
        player.Tap(Save.AsNew);
        game.WaitForDump(d => d.Find(Works.Item(2)) is not null && d.Find(Loading) is null, GameProcess.StartTimeout);
        player.Settle();
        // The prompt is answered only if it came up, since it would lie over the gallery used
        // next. Settling first gives it time to appear.
        if (game.Dump().Find(Rating.Star(5)) is not null)
        {
            player.Tap(Rating.Star(5));
            player.TakeReward("rating-reward-after-copy");
        }
        // A copy gets " (2)" appended to the whole name and the number is not counted up, so the
        // duplicate of "Nori (2)" is expected below as "Nori (2) (2)".
        Assert.Equal("Nori (2)", game.Dump().Find(Works.Name(2))?.Text);

        player.Tap(Works.Open(2), d => d.Find(Preview.Duplicate) is not null);
        player.Tap(Preview.Duplicate, d => d.Find(Works.Item(3)) is not null && d.Find(Preview.Title)?.Text == "Nori (2) (2)");
        player.Shot("duplicated");
        player.Tap(Preview.Delete, d => d.Find(Preview.DeleteYes) is not null);
        player.Shot("delete-asked");
        player.Tap(Preview.DeleteYes, d => d.Find(Works.UndoDelete) is not null && d.Find(Works.Item(3)) is null);
        game.Screenshot("deleted-with-undo");
        // A deleted work's file goes to this folder, which is what makes the undo possible. One
        // file must be here after the delete and none after the undo, when work 3 has its own file
        // again.
        var trash = Path.Combine(game.DataDir, WorksFolder, ".trash");
        Assert.Single(Directory.GetFiles(trash));
        player.Tap(Works.UndoDelete, d => d.Find(Works.Item(3)) is not null);
        player.Shot("delete-undone");
        Assert.Empty(Directory.GetFiles(trash));
        Assert.True(File.Exists(WorkFile(game, 3)));
        Assert.DoesNotContain("Exception:", game.Output);
    }

    /// <summary>
    /// The sign-in button alone does not prove that the menu is in front, so the loading screen and
    /// the editor must be gone too.
    /// </summary>
    private static bool AtMenu(UiDump d) => d.Find(Menu.SignIn) is not null && d.Find(Loading) is null && d.Find(Editor.Panel) is null;

    private static void MenuAndSound(Player player)
    {
        var game = player.Game;
        game.WaitForDump(AtMenu, GameProcess.StartTimeout);
        var menu = player.Shot("menu");
        // A blank or single-coloured panel has only a handful of colours, so more than 50 means
        // that pictures were really drawn.
        Assert.True(menu.DistinctColours(player.Dump.Get(Menu.Panel)) > 50, "the main menu looks blank");

        player.Tap(Menu.Music);
        player.AssertRedrawn(menu, Menu.Music, "the sound button did not show the sound off");
        var off = player.Shot("sound-off");
        player.Tap(Menu.Music);
        // Compared with the picture of the sound switched off, not with the first one, so the
        // second tap has to change the button again.
        player.AssertRedrawn(off, Menu.Music, "the sound button did not show the sound on again");
    }

    /// <summary>Every tab, three picks, both colours, undo by button and key, a video unlock, move, pinch, wheel, bubble text, share.</summary>
    private void BoyEditor(Player player)
    {
        var game = player.Game;
        player.OpenEditor(Menu.Boy);
        var opened = player.Shot("boy-editor");
        Assert.True(opened.DistinctColours(player.Dump.Get(Editor.Avatar)) > 50, "the boy's avatar looks blank");

        // Starts at 2 because the skin tab, number 1, is opened right after the loop.
        for (var category = 2; category <= Player.DressCategoryCount; category++) player.OpenTab(category);

        player.OpenTab(Skin);
        ChangeColour(player, Skin, 4);
        player.OpenTab(Hair);
        ChangeColour(player, Hair, 6);
        player.Pick(Hair, 202);

        player.Tap(Editor.ItemVideo(Hair, LockedBangs));
        player.WatchVideo("locked-video");
        player.TakeReward("reward-panel");
        // The reward must have removed the video button before the test moves on to another tab,
        // where the node could be missing for a different reason.
        game.WaitForDump(d => d.Find(Editor.ItemVideo(Hair, LockedBangs)) is null);

        player.OpenTab(Clothes);
        // Two picks are made so that undo has two steps to take: the button must lead back to the
        // first pick and Ctrl+Z from there to the clothes worn before both. Each stage has its own
        // reference picture.
        var beforePicks = player.Shot(Player.Scratch);
        player.Pick(Clothes, 1605);
        var first = player.Shot(Player.Scratch);
        player.Pick(Clothes, 1607);
        player.Tap(Editor.Undo);
        AssertAvatarShows(player, first, "undo did not bring back the first pick");
        game.Key("ctrl+z");
        AssertAvatarShows(player, beforePicks, "Ctrl+Z did not bring back the clothes from before both picks");
        player.Pick(Clothes, 1604);

        player.OpenTab(Hat);
        player.Pick(Hat, 1701);
        player.Shot("three-picks-two-colours");
        MoveAndScaleHat(player, pinch: true);

        player.OpenTab(Bubble);
        player.Pick(Bubble, 2001);
        // This text stays in the avatar and is saved with it; the rename step expects to find
        // "Hello!" again when it reopens work 1.
        TypeInBubble(player, "Hello!");
        player.Shot("bubble-text");
        AssertShared(player, () => player.Tap(Editor.Share));
    }

    private static void FirstSaveWithRating(Player player)
    {
        var game = player.Game;
        player.Tap(Editor.Save, d => d.Find(Save.Name) is not null);
        player.Tap(Save.Name);
        game.Type("Momo");
        // Typed keys reach the field one after another, so the full text is awaited; confirming
        // earlier could save a shortened name.
        game.WaitForDump(d => d.Find(Save.Name)?.Text == "Momo");
        player.Shot("named-save");
        player.Tap(Save.Confirm);
        // The first save of a fresh install asks for a rating, over the gallery it opens.
        game.WaitForDump(d => d.Find(Rating.Star(5)) is not null && d.Find(Works.Item(1)) is not null && d.Find(Loading) is null,
            GameProcess.StartTimeout);
        player.Shot("rating-prompt");
        Assert.True(File.Exists(WorkFile(game, 1)), "the first work was not written");
        player.Tap(Rating.Star(5));
        player.TakeReward("rating-reward");
        // Closing the gallery brings back the menu, from which the next step opens the girl's
        // editor.
        player.Tap(Works.Close, d => d.Find(Works.Panel) is null && AtMenu(d));
    }

    private static void GirlEditorRandomThenLeave(Player player)
    {
        var game = player.Game;
        player.OpenEditor(Menu.Girl);
        player.Shot("girl-editor");
        // A newly opened editor offers three random dresses and each use takes one, so the counter
        // going from 3 to 2 tells that the tap was handled.
        Assert.Equal("3", game.Dump().Find(Editor.RandomCount)?.Text);
        var before = game.Screenshot(Player.Scratch);
        player.Tap(Editor.Random);
        game.WaitForDump(d => d.Find(Editor.RandomCount)?.Text == "2");
        player.AssertRedrawn(before, Editor.Avatar, "the random dress did not change the avatar");
        player.Shot("random");

        player.Tap(Editor.Home, d => d.Find(Hint.Yes) is not null);
        player.Shot("leave-dialog");
        // Refusing must only close the dialog and keep the editor open; the second round then
        // accepts and leaves.
        player.Tap(Hint.No);
        game.WaitForDump(d => d.Find(Hint.Panel) is null && d.Find(Editor.Panel) is not null);
        player.Tap(Editor.Home, d => d.Find(Hint.Yes) is not null);
        player.Tap(Hint.Yes);
        game.WaitForDump(d => AtMenu(d) && d.Find(Hint.Panel) is null);
        // Settling first gives a mistaken save time to reach the disk, so the missing file means
        // more than that it was looked for too soon.
        player.Settle();
        Assert.False(File.Exists(WorkFile(game, 2)), "leaving the editor saved the avatar");
    }

    /// <summary>
    /// Ends with the gallery open, because RenamePreviewShareReopen begins by tapping a name in it.
    /// </summary>
    private static void SecondSave(Player player)
    {
        var game = player.Game;
        player.OpenEditor(Menu.Girl);
        player.Tap(Editor.Save, d => d.Find(Save.Name) is not null);
        player.Tap(Save.Name);
        game.Type("Kiki");
        game.WaitForDump(d => d.Find(Save.Name)?.Text == "Kiki");
        player.Tap(Save.Confirm);
        game.WaitForDump(d => d.Find(Works.Item(2)) is not null && d.Find(Works.Item(1)) is not null && d.Find(Loading) is null,
            GameProcess.StartTimeout);
        // The second save asks for an interstitial.
        player.Settle();
        var gallery = game.Dump();
        var newest = gallery.Get(Works.Item(2));
        var older = gallery.Get(Works.Item(1));
        // The cells are compared in reading order: the newer work must be in a higher row, or
        // further left in the same row.
        Assert.True(newest.Y < older.Y || (newest.Y == older.Y && newest.X < older.X), "the gallery does not list the newest work first");
        Assert.Equal("Kiki", gallery.Find(Works.Name(2))?.Text);
        Assert.True(player.Shot("gallery-two-works").DistinctColours(older) > 50, "the older work's cell looks blank");
    }

    private void RenamePreviewShareReopen(Player player)
    {
        var game = player.Game;
        player.Tap(Works.Name(1));
        // The caret goes to the end first, so " Star" is added to "Momo" and not put in the middle
        // of it.
        game.Key("End");
        game.Type(" Star");
        game.Key("Return");
        game.WaitForDump(d => d.Find(Works.Name(1))?.Text == "Momo Star");
        // The screen can show the new name before the file holds it, so the file is polled until
        // it does or the time runs out.
        Assert.True(Tools.WaitUntil(() => ReadWork(game, 1).GetProperty("roleName").GetString() == "Momo Star", GameProcess.ChangeTimeout),
            "the new name did not reach the work's file");

        player.Tap(Works.Open(1), d => d.Find(Preview.Title)?.Text == "Momo Star");
        Assert.True(player.Shot("preview").DistinctColours(game.Dump().Get(Preview.Avatar)) > 50, "the preview's avatar looks blank");
        AssertShared(player, () => player.Tap(Preview.Share));

        player.WaitForEditor(() => player.Tap(Preview.Edit));
        // The text typed before the first save is back, which shows that the editor loaded this
        // work and did not start an empty avatar.
        game.WaitForDump(d => d.Find(Editor.Bubble)?.Text == "Hello!");
        player.OpenTab(Hat);
        MoveAndScaleHat(player, pinch: false);
        player.OpenTab(Bubble);
        player.Tap(Editor.Bubble);
        game.Key("End");
        // Passing the expected text keeps TypeInBubble from tapping the bubble again, which could
        // move the caret away from the end set by the line above.
        TypeInBubble(player, " Bye", expected: "Hello! Bye");
        player.Shot("reopened-edited");
        AssertShared(player, () => player.Tap(Editor.Share));

        game.Key("ctrl+s");
        game.WaitForDump(d => d.Find(Save.Confirm) is not null);
        player.Tap(Save.Confirm);
        game.WaitForDump(d => d.Find(Works.Item(1)) is not null && d.Find(Save.Panel) is null && d.Find(Loading) is null,
            GameProcess.StartTimeout);
        player.Settle();
        var work = ReadWork(game, 1);
        Assert.Equal("Hello! Bye", work.GetProperty("Text").GetString());
        // A scale other than 1 shows that the resized hat was stored with the work.
        Assert.NotEqual(1.0, work.GetProperty("BodyScaleDic").GetProperty(Hat.ToString()).GetProperty("scaleX").GetDouble());
        // Saving a reopened work writes to its own file, so there are still two works and not
        // three. Only files directly in the folder count, which leaves out those in subfolders.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(game.DataDir, WorksFolder)).Length);
        player.Tap(Works.Close, d => d.Find(Works.Panel) is null && AtMenu(d));
    }

    private static void SignInClaim(Player player)
    {
        var game = player.Game;
        player.Tap(Menu.SignIn, d => d.Find(SignIn.Sign) is not null);
        player.Shot("signin-before-claim");
        player.Tap(SignIn.Sign);
        player.TakeReward("signin-reward");
        // The mark on the first day's item appears only with the claim, so it confirms that the
        // reward was booked and not merely shown.
        game.WaitForDump(d => d.Find(SignIn.Days + "/SignItem0/receive") is not null);
        player.Shot("signin-after-claim");
        player.Tap(SignIn.Close, d => d.Find(SignIn.Panel) is null);
    }

    private static void ShopBundle(Player player)
    {
        const string FirstBundle = GameNodes.Shop.Content + "/ShopItem1";
        var game = player.Game;
        player.Tap(Menu.Shop, d => d.Find(FirstBundle + "/videoBtn") is not null);
        player.Shot("shop-before");
        player.Tap(FirstBundle + "/videoBtn");
        player.WatchVideo("shop-video");
        player.TakeReward("shop-reward");
        // The video button has to be gone as well, or the bundle could still be taken a second
        // time.
        game.WaitForDump(d => d.Find(FirstBundle + "/mb") is not null && d.Find(FirstBundle + "/videoBtn") is null);
        player.Shot("shop-after");
        player.Tap(GameNodes.Shop.Close, d => d.Find(GameNodes.Shop.Panel) is null);
    }

    private static void CommunityWindow(Player player)
    {
        var game = player.Game;
        player.Tap(Menu.Social, d => d.Find(GameNodes.Community.CopyMail) is not null);
        player.Shot("community");
        player.Tap(GameNodes.Community.CopyMail);
        game.WaitForDump(d => d.Find(Toast) is { Width: > 0 });
        // Taken at once: the toast rises and fades, and a settled screenshot would come after it.
        game.Screenshot("community-toast");
        player.Tap(GameNodes.Community.Close, d => d.Find(GameNodes.Community.Panel) is null);
    }

    private static void ChangeColour(Player player, int palette, int position)
    {
        player.Tap(Editor.Colour, d => d.Find(Editor.ColourOpen) is not null);
        // Taken with the palette already open, so that a change in the avatar's area comes from
        // the swatch and not from the opening palette.
        var before = player.Game.Screenshot(Player.Scratch);
        player.Tap(Editor.Swatch(palette, position), d => d.Find(Editor.SwatchMark(palette, position)) is not null);
        player.AssertRedrawn(before, Editor.Avatar, $"the swatch {position} of palette {palette} did not recolour the avatar");
        player.Tap(Editor.Colour, d => d.Find(Editor.ColourOpen) is null);
    }

    /// <summary>A drag moves the hat along its axis only; a Ctrl-drag pinch or the wheel makes it larger.</summary>
    private static void MoveAndScaleHat(Player player, bool pinch)
    {
        var game = player.Game;
        var hat = Editor.Part(HatPart);
        // Dragging works only once the touch area is up; the hat's place is read from the same
        // dump, so it is the place the drag starts from.
        var start = game.WaitForDump(d => d.Find(Editor.TouchArea) is not null && d.Find(Editor.MoveHint) is not null).Get(hat);
        game.Drag(Editor.TouchArea, -60, 0);
        // The drag goes 60 pixels to the left. More than 2 pixels of movement is taken as a real
        // move rather than rounding, while the height may differ by OffAxisSlack at most.
        var moved = game.WaitForDump(d => d.Get(hat).X < start.X - 2).Get(hat);
        Assert.InRange(moved.Y, start.Y - OffAxisSlack, start.Y + OffAxisSlack);

        if (pinch) game.Drag(Editor.TouchArea, 80, 0, pinch: true);
        else game.Scroll(Editor.TouchArea, -3);
        // Measured against the hat as it was after the move, so only the pinch or the wheel can
        // account for the extra width.
        game.WaitForDump(d => d.Get(hat).Width > moved.Width + 2);
        player.Shot(pinch ? "moved-pinched" : "moved-wheel-scaled");
    }

    private static void TypeInBubble(Player player, string text, string? expected = null)
    {
        var game = player.Game;
        // Without an expected text the bubble is tapped here and must end up holding just the
        // typed text. A caller that adds to existing text has already placed the caret and passes
        // the whole result.
        if (expected is null) player.Tap(Editor.Bubble);
        game.Type(text);
        game.Key("Return");
        game.WaitForDump(d => d.Find(Editor.Bubble)?.Text == (expected ?? text));
    }

    private static void AssertAvatarShows(Player player, Screenshot expected, string failure)
    {
        var area = player.Dump.Get(Editor.Avatar);
        // The picture is taken again and again until less than half a percent of the avatar's area
        // differs from the expected one, because the redraw comes some time after the input. The
        // rest of the window is ignored, so buttons may change their look.
        Assert.True(Tools.WaitUntil(() => player.Game.Screenshot(Player.Scratch).ChangedFraction(expected, area) < SameDress, Player.RedrawTimeout), failure);
    }

    /// <summary>
    /// A share writes a new PNG under the pictures folder of the game's home and hands its path to the share tool,
    /// which logs it and puts it on the clipboard; returns that path.
    /// </summary>
    private string AssertShared(Player player, Action share)
    {
        var game = player.Game;
        // The output grows over the whole session and may hold earlier shares. The count is
        // therefore taken before the action runs, which is why the tap is passed in as a delegate,
        // and only a higher count proves a new share.
        var shared = Count(game.Output, SharedLog);
        share();
        Assert.True(Tools.WaitUntil(() => Count(game.Output, SharedLog) > shared, GameProcess.ChangeTimeout), "nothing was shared");
        var line = game.Output.Split('\n').Last(l => l.Contains(SharedLog));
        // The path runs from the end of the marker to the first comma and blank: "share: picture
        // at /home/a.png, done" gives "/home/a.png".
        var path = line[(line.IndexOf(SharedLog, StringComparison.Ordinal) + SharedLog.Length)..].Split(", ")[0];
        // The separator at the end makes sure that the file lies inside this folder and not in a
        // neighbour whose name merely begins the same way.
        Assert.StartsWith(Path.Combine(game.Home, "Pictures", "Pelorin") + Path.DirectorySeparatorChar, path);
        Assert.Equal(PngSignature, File.ReadAllBytes(path).Take(PngSignature.Length).ToArray());
        // The clipboard can be read only where xclip is installed; elsewhere this check is left
        // out and the others still count. The tool gets the test display's environment so that it
        // asks the same display as the game.
        if (Tools.IsInstalled("xclip"))
            Assert.Equal(path, Tools.Run("xclip", ["-o", "-selection", "clipboard"], fixture.Display.ProcessEnvironment()).Trim());
        return path;
    }

    private static int Count(string text, string part)
    {
        var n = 0;
        // The search goes on behind each match, so matches do not overlap: "aa" is counted twice
        // in "aaaa". A text without the part gives 0, as the first search already returns -1.
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// The number is the one the gallery's nodes use: Works.Item(2) belongs to AvatarData_2.mirl.
    /// </summary>
    private static string WorkFile(GameProcess game, int work) => Path.Combine(game.DataDir, WorksFolder, $"AvatarData_{work}.mirl");

    /// <summary>The record of a work as its file holds it.</summary>
    private static JsonElement ReadWork(GameProcess game, int work)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(WorkFile(game, work)));
        // The clone is needed because the document is disposed on return, after which an element
        // still tied to it could not be read.
        return doc.RootElement.GetProperty("AvatarDressData").GetProperty("value").Clone();
    }
}
