/*
 * Opens the editor on the real content through EditorGame and compares the state held by
 * EditorGame.Dress with the nodes of the panel: the worn map, the cells of each list, the open
 * group and the selected toggles. Each test builds its own game and disposes it, so nothing
 * carries over between them. One test opens the panel by hand and steps single frames, because it
 * checks the moment before the staggered lists are filled.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>The editor opened on the real content: its initial avatar, its lists and its staggered cells.</summary>
public class DressPanelTests
{
    [Theory]
    [InlineData(AvatarType.Boy, DressData.InitialMaleSetting)]
    [InlineData(AvatarType.Girl, DressData.InitialFemaleSetting)]
    public void New_avatar_wears_its_initial_set_in_the_opening_colours(AvatarType type, string setting)
    {
        using var game = new EditorGame();
        game.OpenEditor(type);

        var dress = EditorGame.Dress;
        var initial = HashList.ParseInts(dress.GetGlobalData(setting)!.param1, setting);
        foreach (var category in DressCategories.All)
        {
            // The last id of a category in the setting wins, and a category the setting doesn't
            // mention must be worn as None. If 205 and 206 shared a category, a list of 205, 206
            // would expect 206.
            var expected = initial.LastOrDefault(id => EditorGame.Category(id) == category, DressCategories.None);
            Assert.Equal(expected, dress.DressBodyDataDic[category]);
        }
        var skin = dress.ReadColorSetting(DressData.InitialSkinToneSetting);
        var hair = dress.ReadColorSetting(DressData.InitialHairColorSetting);
        Assert.Equal(skin.ToColor(), game.AvatarPart("1_body").GetComponent<Image>()!.Color);
        Assert.Equal(hair.ToColor(), game.AvatarPart("2_bangs").GetComponent<Image>()!.Color);
        Assert.False(dress.isEdit);
        Assert.Empty(game.EditorErrors);
    }

    [Fact]
    public void Opens_on_the_body_list_with_every_item_of_every_category_built_shortly_after()
    {
        using var game = new EditorGame();
        EditorGame.Dress.DressAvatarType = AvatarType.Boy;
        PanelController.Instance.Open<DressPanel>();
        // Stepping one frame at a time stops on the first frame that has the panel, before the
        // other categories' timers fill their lists. The cap of 120 frames turns a panel that
        // never opens into a failed check instead of an endless loop.
        var frames = 0;
        while (!PanelController.Instance.panels.ContainsKey(nameof(DressPanel)) && frames++ < 120) game.Headless.StepFrames(1);

        var dress = EditorGame.Dress;
        // The body's cells come with the panel; every other category follows on its own short timer.
        Assert.Equal([BigEquipType.Body], dress.DressItemDic.Keys);
        game.Headless.Step(0.25f);

        foreach (var category in DressCategories.All)
            Assert.Equal(dress.GetListByDressBigEquipType((int)category).Count, dress.DressItemDic[category].Count);
        Assert.Equal(DressCategories.Count, dress.DressTypeDic.Count);
        Assert.Equal(BigEquipType.Body, dress.currentOpenGroup);
        Assert.Equal(1f, ListGroup(game, BigEquipType.Body).Alpha);
        Assert.Equal(0f, ListGroup(game, BigEquipType.Bangs).Alpha);
        Assert.All(dress.ColorScrollDic.Keys, palette => Assert.Equal(0f, game.Find($"{EditorGame.Panel}/ItemPanel/ColorItemScroll{(int)palette}").GetComponent<CanvasGroup>()!.Alpha));
        Assert.True(game.Find(EditorGame.Tab(BigEquipType.Body)).GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Every_list_starts_on_the_worn_item_and_an_empty_category_on_its_none_item_after_a_refresh()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Boy);
        var dress = EditorGame.Dress;

        foreach (var category in DressCategories.All)
        {
            var worn = dress.DressBodyDataDic[category];
            dress.UpdateDressItemSelect((int)category);
            // Single throws unless exactly one cell is on, so this also checks that the refresh
            // leaves no second selection.
            var on = dress.DressItemDic[category].Values.Cast<DressItem>().Single(cell => cell.IsOn);
            if (worn == DressCategories.None) Assert.Equal(DressModel.Delete, on.type);
            else Assert.Equal(worn, on.dressid);
        }
    }

    [Fact]
    public void Closing_ends_the_editor_state_and_a_second_opening_builds_its_cells_afresh()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Girl);
        var cells = EditorGame.Dress.DressItemDic.Values.Sum(list => list.Count);
        // Leaves the body list, so that finding Body open after the close proves a reset.
        game.ClickTab(BigEquipType.Eyes);

        game.CloseEditor();
        var dress = EditorGame.Dress;
        Assert.Empty(dress.DressItemDic);
        Assert.Empty(dress.DressScrollDic);
        Assert.Empty(dress.ColorScrollDic);
        Assert.Equal(BigEquipType.Body, dress.currentOpenGroup);

        game.OpenEditor(AvatarType.Girl);
        Assert.Equal(cells, dress.DressItemDic.Values.Sum(list => list.Count));
        // Hidden lists count too, so cells left over from the first opening would push the number
        // of toggles above the first count.
        Assert.Equal(cells, game.Find($"{EditorGame.Panel}/ItemPanel").GetComponentsInChildren<Toggle>(includeInactive: true).Count);
    }

    private static CanvasGroup ListGroup(EditorGame game, BigEquipType category) =>
        game.Find(EditorGame.List(category)).GetComponent<CanvasGroup>()!;
}
