/*
 * Checks the dialog that asks before the player leaves the editor. The constructor swaps the menu
 * for the editor, Ask opens the dialog over it with a parameter list, and each test clicks one
 * button and looks at which panels are open and which interstitials were requested. The list
 * carries the dialog's purpose, and without it yes has no effect.
 */
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.praise;

public sealed class HintPanelTests : IDisposable
{
    private readonly ScreenGame screens = new(ScreenGame.Day(2027, 3, 1));

    public HintPanelTests()
    {
        // As the menu does when it opens the editor.
        PanelController.Instance.Close(typeof(Main).FullName!);
        PanelController.Instance.Open<DressPanel>();
        screens.Headless.WaitForPanel();
        // Guards the set-up: without an open editor, the later check that it has closed would pass
        // for nothing.
        Assert.NotNull(screens.Open<DressPanel>());
    }

    public void Dispose() => screens.Dispose();

    private void Ask(List<object> para)
    {
        PanelController.Instance.Open<HintPanel>(para);
        screens.Headless.StepFrames(2);
    }

    [Fact]
    public void Confirming_leaves_the_editor_for_the_menu_and_asks_for_an_interstitial()
    {
        Ask([FunctionNmaeType.DressPanel]);

        screens.Click("HintPanel/bg/yesBtn");
        screens.Headless.WaitForPanel();

        Assert.Null(screens.Open<HintPanel>());
        Assert.Null(screens.Open<DressPanel>());
        Assert.NotNull(screens.Open<Main>());
        // Assert.Single returns the sole entry, so this line checks both that there was one
        // request and which placement pair it carried.
        Assert.Equal((AdPlacement.MainInsertLocate, AdPlacement.MainInsert), Assert.Single(screens.Ads.Interstitials));
    }

    [Theory]
    [InlineData("HintPanel/bg/closeBtn")]
    [InlineData("HintPanel/bg/noBtn")]
    public void Declining_keeps_the_editor_as_it_was(string button)
    {
        Ask([FunctionNmaeType.DressPanel]);

        screens.Click(button);
        screens.Headless.WaitForPanel();

        Assert.Null(screens.Open<HintPanel>());
        Assert.NotNull(screens.Open<DressPanel>());
        // The constructor closed the menu, so finding it open here would mean that declining had
        // navigated.
        Assert.Null(screens.Open<Main>());
        Assert.Empty(screens.Ads.Interstitials);
    }

    [Fact]
    public void Without_its_purpose_the_dialog_does_nothing_on_yes()
    {
        Ask([]);

        screens.Click("HintPanel/bg/yesBtn");
        screens.Headless.WaitForPanel();

        Assert.NotNull(screens.Open<HintPanel>());
        Assert.NotNull(screens.Open<DressPanel>());
        Assert.Empty(screens.Ads.Interstitials);
    }
}
