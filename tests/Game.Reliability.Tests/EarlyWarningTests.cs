using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>A warning raised before the UI exists is shown once the loading screen is gone.</summary>
public sealed class EarlyWarningTests
{
    [Fact]
    public void A_start_on_a_data_folder_that_refuses_writes_tells_the_player_once_the_menu_shows()
    {
        var dataDir = Directory.CreateTempSubdirectory("dressup-early-").FullName;
        try
        {
            // The global save is written during start-up, long before any canvas: a folder where it must go refuses it.
            Directory.CreateDirectory(Path.Combine(dataDir, "GlobleData", "GlobleData.mirl"));
            using var game = new TestGame(dataDir: dataDir);
            game.Headless.WaitForPanel();
            game.Headless.StepFrames(2);

            var failed = Tools.GetLanguage(SaveFailureToast.Text);
            Assert.Single(FennickTools.Instance.toastTipList, toast => toast.isShow && toast.text.Value == failed);
            Assert.DoesNotContain(game.Errors, line => line.Contains("no toast shown", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
