using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.keys;

/// <summary>The game played with the keyboard alone: Tab, the arrows, Enter, typing and Esc, through every screen of a work's life.</summary>
public sealed class KeyboardPathTests : IDisposable
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string Save = "GameLanuch/CanvasRoot/CanvasWindows/SaveWindows";
    private const string Works = "GameLanuch/CanvasRoot/CanvasWindows/WorksPanel";
    private const string Preview = "GameLanuch/CanvasRoot/CanvasWindows/EditWindows";
    /// <summary>More Tab presses than any screen has controls.</summary>
    private const int MaxTabs = 80;

    private readonly EditorGame game = new(new LaunchSettings { UnlockAll = true });

    public void Dispose() => game.Dispose();

    private FocusNavigator Focus => game.Game.Host.KeyboardFocus;

    /// <summary>Presses Tab until the control at <paramref name="path"/> has the focus, as a player looking for it would.</summary>
    private void TabTo(string path)
    {
        var target = game.Find(path);
        for (var i = 0; i < MaxTabs && Focus.Focused != target; i++) game.Headless.PressKey(Key.Tab);
        Assert.True(Focus.Focused == target, $"Tab never reached {path}; it stopped at {Focus.Focused?.Name}");
    }

    private void Press(Key key)
    {
        game.Headless.PressKey(key);
        game.Headless.StepFrames(1);
    }

    /// <summary>From a category's tab: Enter opens its list, Down enters the grid, Right moves on a cell, Enter wears it.</summary>
    private int PickWithKeys(BigEquipType category)
    {
        TabTo(EditorGame.Tab(category));
        Press(Key.Enter);
        var worn = EditorGame.Dress.DressBodyDataDic.GetValueOrDefault(category, DressCategories.None);
        Press(Key.Down);
        Press(Key.Right);
        Press(Key.Enter);
        var now = EditorGame.Dress.DressBodyDataDic.GetValueOrDefault(category, DressCategories.None);
        Assert.NotEqual(worn, now);
        return now;
    }

    [Fact]
    public void Menu_editor_three_picks_a_named_save_the_gallery_a_work_and_back_with_keys_only()
    {
        Assert.False(Focus.RingShown);
        TabTo($"{Menu}/{Main.GirlButtonPath}");
        Assert.True(Focus.RingShown);
        Press(Key.Enter);
        game.Headless.WaitForPanel();
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(DressPanel)));

        var picks = new[] { BigEquipType.Bangs, BigEquipType.Backhair, BigEquipType.Eyes }.Select(PickWithKeys).ToList();

        TabTo($"{EditorGame.Panel}/DownFunction/saveBtn");
        Press(Key.Enter);
        game.Headless.WaitForPanel();
        // The name field takes the keys once it has the focus; Enter ends the typing, and Enter again answers the
        // dialog with its default, Save.
        TabTo($"{Save}/bg/nameBan/nameText");
        game.Headless.Type("Keys");
        Press(Key.Enter);
        Press(Key.Enter);
        game.Headless.WaitForPanel();

        var work = Assert.Single(WorksData.Instance.ReadWorks());
        Assert.Equal("Keys", work.roleName);
        Assert.Equal(picks, new[] { BigEquipType.Bangs, BigEquipType.Backhair, BigEquipType.Eyes }.Select(c => work.BodyDataDic[c]).ToList());

        // The first save asks for a rating over the gallery it opened; Esc declines it.
        if (PanelController.Instance.panels.ContainsKey(nameof(PraiseRewardPanel)))
        {
            Press(Key.Escape);
            game.Headless.WaitForPanel();
        }
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(WorksPanel)));
        TabTo($"{Works}/Panel/ItemScroll/Content/WorksItem{work.roleID}/mb");
        Press(Key.Enter);
        game.Headless.WaitForPanel();
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(EditWindows)));

        Press(Key.Escape);
        game.Headless.WaitForPanel();
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(EditWindows)));
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(WorksPanel)));
        Press(Key.Escape);
        game.Headless.WaitForPanel();
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(WorksPanel)));
    }
}
