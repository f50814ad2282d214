using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.Support;

/// <summary>How long tests wait for a panel that the game builds behind its loading screen.</summary>
internal static class PanelWait
{
    /// <summary>
    /// After the loading screen closes, the panel's lists lay out and make their cells over the next frames (the
    /// editor's 21 lists take about a dozen); this covers them with room to spare.
    /// </summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>The loading screen's two waits, then the frames in which the panel settles on screen.</summary>
    public const float Seconds = 2 * PanelController.LoadingStepSeconds + SettleSeconds;

    /// <summary>Runs the game until a panel opened behind the loading screen, or the menu at launch, is on screen.</summary>
    public static void WaitForPanel(this HeadlessHost headless) => headless.Step(Seconds);
}
