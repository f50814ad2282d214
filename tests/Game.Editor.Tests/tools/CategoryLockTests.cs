using DressUp.Engine;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>The padlock of a category tab, shown on hover, the right click that locks a tab too, and the random dress that leaves locked categories alone.</summary>
public class CategoryLockTests
{
    private static string Tab(BigEquipType category) => $"{ToolsGame.Panel}/TypeScroll/Content/TypeItem{(int)category}";

    private static void Lock(ToolsGame game, BigEquipType category)
    {
        game.Headless.Hover(Tab(category));
        game.Headless.StepFrames(1);
        game.Click(Tab(category) + "/" + TabLock.LockPath);
    }

    [Fact]
    public void The_padlock_shows_on_hover_and_stays_closed_on_a_locked_tab_and_random_keeps_locked_categories()
    {
        using var game = new ToolsGame(new Random(7));
        // The click on the menu's button left the mouse over the tab row.
        game.Headless.MouseLeave();
        var padlock = game.Find(Tab(BigEquipType.Bangs) + "/" + TabLock.LockPath);
        Assert.False(padlock.ActiveSelf);
        game.Headless.Hover(Tab(BigEquipType.Bangs));
        game.Headless.StepFrames(1);
        Assert.True(padlock.ActiveSelf);
        Assert.Equal(TabLock.UnlockedSprite, padlock.GetComponent<Image>()!.Sprite!.Name);
        game.Headless.Hover(Tab(BigEquipType.Body));
        game.Headless.StepFrames(1);
        Assert.False(padlock.ActiveSelf);

        Lock(game, BigEquipType.Bangs);
        // A right click anywhere on a tab locks it too.
        game.Headless.RightClick(Tab(BigEquipType.Eyes));
        game.Headless.Hover(Tab(BigEquipType.Body));
        game.Headless.StepFrames(1);
        Assert.True(padlock.ActiveSelf);
        Assert.Equal(TabLock.LockedSprite, padlock.GetComponent<Image>()!.Sprite!.Name);

        var map = ToolsGame.Dress.DressBodyDataDic;
        var kept = (map[BigEquipType.Bangs], map[BigEquipType.Eyes]);
        var others = new HashSet<string>();
        for (var i = 0; i < 3; i++)
        {
            game.Click(ToolsGame.RandomBtn);
            Assert.Equal(kept, (map[BigEquipType.Bangs], map[BigEquipType.Eyes]));
            others.Add(string.Join(",", map.Where(e => e.Key is not (BigEquipType.Bangs or BigEquipType.Eyes)).Select(e => e.Value)));
        }
        Assert.True(others.Count > 1, "the unlocked categories are still dressed at random");

        Lock(game, BigEquipType.Bangs);
        Assert.Equal([BigEquipType.Eyes], ToolsGame.Dress.LockedCategories);
        Assert.Equal(BigEquipType.Body, ToolsGame.Dress.currentOpenGroup);
    }
}
