using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>The editor opened on a saved work, and on parameter lists that hold none.</summary>
public class EditModeTests
{
    [Fact]
    public void A_work_opens_with_its_parts_colours_and_text_and_editing_it_leaves_the_record_as_it_was()
    {
        using var game = new EditorGame();
        var work = new AvatarDressData
        {
            roleID = 7,
            roleName = "Mia",
            BodyColor = "EDB48E",
            HairColor = "B38BE8",
            Text = "hi!",
            // Written by hand rather than read from a file, so nothing filled the map in.
            BodyDataDic = new Dictionary<BigEquipType, int> { [BigEquipType.Body] = 102, [BigEquipType.Bangs] = 205 },
        };
        game.OpenEditor(AvatarType.Girl, [work]);

        var dress = EditorGame.Dress;
        Assert.True(dress.isEdit);
        Assert.Equal((7, "Mia"), (dress.MyAvararDressData.roleID, dress.MyAvararDressData.roleName));
        Assert.Equal(DressCategories.All, dress.DressBodyDataDic.Keys.Order());
        Assert.Equal(DressCategories.None, dress.DressBodyDataDic[BigEquipType.Hat]);
        Assert.Equal(205, dress.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.Equal(work.ReadHairColor(), dress.HairColor);
        Assert.Equal(work.ReadBodyColor().ToColor(), game.AvatarPart("1_body").GetComponent<Image>()!.Color);
        Assert.Equal("hi!", DressData.Instance.Worn!.Body.GetDialogText());
        Assert.All(DressCategories.All, category => Assert.Empty(dress.OldDressIDDic[category]));
        // The marks show the work's colours, not the colours the editor opens with.
        var marked = dress.DressColorDic[BigEquipType.Body].Values.Cast<ColorItem>().Single(cell => cell.check.ActiveSelf);
        Assert.Equal(work.ReadBodyColor(), marked.Colour);

        game.ClickTab(BigEquipType.Hat);
        game.ClickItem(1701);
        Assert.Equal(1701, dress.DressBodyDataDic[BigEquipType.Hat]);
        Assert.Equal([DressCategories.None], dress.OldDressIDDic[BigEquipType.Hat]);
        // The gallery and the draft hold the record: only a save may change what it says.
        Assert.Equal(new Dictionary<BigEquipType, int> { [BigEquipType.Body] = 102, [BigEquipType.Bangs] = 205 }, work.BodyDataDic);
    }

    public static TheoryData<string, List<object>?> NoWork() => new()
    {
        { "no list", null },
        { "an empty list", [] },
        { "a list without a work", ["work 3"] },
    };

    [Theory, MemberData(nameof(NoWork))]
    public void Without_a_work_the_editor_starts_a_new_avatar(string _, List<object>? para)
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Boy, para);

        var dress = EditorGame.Dress;
        Assert.False(dress.isEdit);
        Assert.Equal(101, dress.DressBodyDataDic[BigEquipType.Body]);
        Assert.NotNull(DressData.Instance.Worn);
    }
}
