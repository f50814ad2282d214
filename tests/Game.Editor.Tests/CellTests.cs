using System.Numerics;
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>Tabs, item cells and swatches of the editor, clicked on their node paths in the booted game.</summary>
public class CellTests
{
    [Fact]
    public void A_tab_opens_its_list_once_asks_for_an_interstitial_and_drops_its_new_mark()
    {
        using var game = new EditorGame();
        // Added before the editor opens, so the tab already shows its mark on the first look.
        EditorGame.Dress.DressTypeNewList.Add(BigEquipType.Eyes);
        game.OpenEditor(AvatarType.Boy);
        Assert.True(game.Find(EditorGame.Tab(BigEquipType.Eyes) + "/Checkmark/new").ActiveSelf);

        game.ClickTab(BigEquipType.Eyes);
        // The second click is on the tab that is already open; the one-element list below fails if
        // it asks for another interstitial.
        game.ClickTab(BigEquipType.Eyes);

        Assert.Equal([(AdPlacement.DressPanelInsertLocate, AdPlacement.DressPanelInsert)], game.Ads.Interstitials);
        var dress = EditorGame.Dress;
        Assert.Equal(BigEquipType.Eyes, dress.currentOpenGroup);
        // Open and closed lists are told apart by the alpha of their CanvasGroup, not by
        // ActiveSelf.
        Assert.Equal(1f, game.Find(EditorGame.List(BigEquipType.Eyes)).GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, game.Find(EditorGame.List(BigEquipType.Body)).GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(game.Find(EditorGame.Tab(BigEquipType.Eyes) + "/Checkmark/new").ActiveSelf);
        Assert.DoesNotContain(BigEquipType.Eyes, dress.DressTypeNewList);
    }

    [Fact]
    public void A_pick_pushes_what_was_worn_resets_the_part_and_a_second_tap_changes_nothing()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Boy);
        var dress = EditorGame.Dress;
        var worn = dress.DressBodyDataDic[BigEquipType.Bangs];
        var bangs = game.AvatarPart("2_bangs");
        // The pose is taken before the part is moved and scaled below, so the pick has to bring
        // back exactly this one.
        var home = (bangs.LocalPosition, bangs.LocalScale);
        game.ClickTab(BigEquipType.Bangs);
        bangs.LocalPosition += new Vector2(40f, -25f);
        bangs.LocalScale = new Vector3(1.6f, 1.6f, 1f);

        game.ClickItem(207);
        game.ClickItem(207);

        Assert.Equal(207, dress.DressBodyDataDic[BigEquipType.Bangs]);
        // One entry after two taps: the repeated tap must not push 207 onto the history as if it
        // had been replaced.
        Assert.Equal([worn], dress.OldDressIDDic[BigEquipType.Bangs]);
        Assert.Equal(home, (bangs.LocalPosition, bangs.LocalScale));
        Assert.True(game.Find(EditorGame.Cell(207)).GetComponent<Toggle>()!.IsOn);
        Assert.False(game.Find(EditorGame.Cell(worn)).GetComponent<Toggle>()!.IsOn);

        // Item 200 takes the bangs off: the category becomes None and the part is hidden. What was
        // worn is still pushed, newest first, which gives [207, worn].
        game.ClickItem(200);
        Assert.Equal(DressCategories.None, dress.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.False(bangs.ActiveSelf);
        Assert.Equal([207, worn], dress.OldDressIDDic[BigEquipType.Bangs]);
    }

    [Fact]
    public void The_more_recent_face_choice_wins_between_a_whole_face_and_the_features()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Girl);
        string[] features = ["5_eyes", "6_eyebrows", "7_nose", "8_mouth"];

        game.ClickTab(BigEquipType.Brow);
        game.ClickItem(401);
        Assert.True(game.AvatarPart("4_brow").ActiveSelf);
        Assert.All(features, name => Assert.False(game.AvatarPart(name).ActiveSelf));

        game.ClickTab(BigEquipType.Eyes);
        game.ClickItem(502);
        Assert.False(game.AvatarPart("4_brow").ActiveSelf);
        Assert.All(features, name => Assert.True(game.AvatarPart(name).ActiveSelf));
        // The whole face is only hidden. Its id stays in the data, so what is worn and what is
        // visible can differ for this category.
        Assert.Equal(401, EditorGame.Dress.DressBodyDataDic[BigEquipType.Brow]);
    }

    [Fact]
    public void A_locked_item_is_worn_and_rewarded_only_when_its_video_pays_and_stays_unlocked()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Boy);
        var dress = EditorGame.Dress;
        game.ClickTab(BigEquipType.Bangs);
        var worn = dress.DressBodyDataDic[BigEquipType.Bangs];

        // The cell's rim, beside the video button that covers most of it, asks for the video too.
        game.ClickCellRim(203);
        Assert.Equal(AdPlacement.RewardDress, game.Ads.Videos.Single().Placement);
        // Asking for the video must not dress the avatar; the old bangs stay on until the reward
        // is earned.
        Assert.Equal(worn, dress.DressBodyDataDic[BigEquipType.Bangs]);
        game.ClickVideoLock(203);
        // The lock button makes a second request of its own, although the first one was never
        // paid.
        Assert.Equal(2, game.Ads.Videos.Count);
        Assert.Equal(worn, dress.DressBodyDataDic[BigEquipType.Bangs]);

        // Pays the latest request only. The frame after it runs before the outcome is read.
        game.Ads.EarnLast();
        game.Headless.StepFrames(1);
        Assert.Equal(203, dress.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.False(game.Find(EditorGame.Cell(203) + "/adBtn").ActiveSelf);
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(RewardPanel)));
        Assert.Contains(203, dress.AllUnlockItem[BigEquipType.Bangs]);

        PanelController.Instance.Close(nameof(RewardPanel));
        // Reopening the editor checks that the unlock comes from the stored data and not just from
        // the cell that was clicked.
        game.CloseEditor();
        game.OpenEditor(AvatarType.Boy);
        Assert.False(game.Find(EditorGame.Cell(203) + "/adBtn").ActiveSelf);
    }

    [Fact]
    public void The_test_adapter_s_finished_video_unlocks_the_item_into_the_reward_panel()
    {
        const string finish = "GameLanuch/CanvasRoot/CanvasAD/TestAdPanel/Video/finishBtn";
        using var game = new EditorGame(ads: new ADS_TestSDK());
        game.OpenEditor(AvatarType.Girl);
        game.ClickTab(BigEquipType.Eyes);
        // The test adapter shows the tab's interstitial every time.
        game.Headless.Click(finish);

        // The interstitial had to be finished first; this video is then ended with the same finish
        // button.
        game.ClickVideoLock(506);
        game.Headless.Click(finish);

        Assert.Equal(506, EditorGame.Dress.DressBodyDataDic[BigEquipType.Eyes]);
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(RewardPanel)));
        Assert.Contains(506, EditorGame.Dress.AllUnlockItem[BigEquipType.Eyes]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_unlisted_item_is_listed_once_unlocked(bool unlocked, bool listed)
    {
        using var game = new EditorGame();
        // The unlock is stored before the editor opens, so the cell has to pick it up while the
        // list is being set up.
        if (unlocked) EditorGame.Dress.SaveAllUnlockItem((int)BigEquipType.Bangs, 217);
        game.OpenEditor(AvatarType.Boy);

        var cell = game.Find(EditorGame.Cell(217));
        Assert.Equal(listed, cell.ActiveSelf);
        // The lock button is the reverse of the unlock, even on the cell that is not listed.
        Assert.Equal(!unlocked, cell.Find("adBtn")!.ActiveSelf);
    }

    [Fact]
    public void With_everything_unlocked_every_item_is_listed_without_a_video_lock()
    {
        using var game = new EditorGame(new LaunchSettings { UnlockAll = true });
        game.OpenEditor(AvatarType.Girl);

        var cells = EditorGame.Dress.DressItemDic.Values.SelectMany(list => list.Values).Cast<DressItem>().ToList();
        // The count is compared with the item table first, so an item without a cell cannot slip
        // past the check on the cells that exist.
        Assert.Equal(EditorGame.Dress.DressUpTableDic.Count, cells.Count);
        Assert.All(cells, cell => Assert.True(cell.transform.ActiveSelf && !cell.ad.ActiveSelf));
    }

    [Fact]
    public void Swatches_recolour_skin_and_hair_and_mark_the_colour_of_their_own_palette()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Girl);
        var dress = EditorGame.Dress;
        var skin = Cells(BigEquipType.Body);
        var hair = Cells(BigEquipType.Bangs);
        // This avatar opens with hair swatch 1 marked, the baseline for the next check.
        Assert.Equal([1], Marked(hair));
        // A hair swatch that happens to match the skin is no hair colour of this avatar.
        dress.BodyColor = hair[5].Colour;
        // Refreshes the marks of the hair palette. Comparing with the skin colour would mark
        // swatch 5 here; the mark has to stay on 1.
        dress.UpdateColorItemSelect((int)BigEquipType.Bangs);
        Assert.Equal([1], Marked(hair));

        game.ClickSwatch(BigEquipType.Body, 3);
        game.ClickSwatch(BigEquipType.Bangs, 7);

        Assert.Equal(skin[3].Colour, dress.BodyColor);
        Assert.Equal(hair[7].Colour, dress.HairColor);
        // One swatch has to recolour each node named in SkinNodes, and the same goes for
        // HairNodes, so a name added to either list is tested too.
        Assert.All(BodyItem.SkinNodes, name => Assert.Equal(skin[3].Colour.ToColor(), game.AvatarPart(name).GetComponent<Image>()!.Color));
        Assert.All(BodyItem.HairNodes, name => Assert.Equal(hair[7].Colour.ToColor(), game.AvatarPart(name).GetComponent<Image>()!.Color));
        Assert.Equal([3], Marked(skin));
        Assert.Equal([7], Marked(hair));
    }

    /// <summary>
    /// Sorted by key because a dictionary promises no order; the index in the result then serves as
    /// the swatch position.
    /// </summary>
    private static List<ColorItem> Cells(BigEquipType palette) =>
        EditorGame.Dress.DressColorDic[palette].OrderBy(entry => entry.Key).Select(entry => (ColorItem)entry.Value).ToList();

    /// <summary>
    /// Returns positions and not swatches, and an empty list when nothing is marked. Comparing it
    /// with a one-element list therefore also rules out a second mark.
    /// </summary>
    private static List<int> Marked(List<ColorItem> swatches) =>
        swatches.Select((swatch, position) => (swatch, position)).Where(x => x.swatch.check.ActiveSelf).Select(x => x.position).ToList();
}
