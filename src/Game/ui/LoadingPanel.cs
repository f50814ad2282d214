using DressUp.Engine;

namespace QF;

/// <summary>The loading screen shown while a heavy panel builds: a bar that fills over <see cref="FillSeconds"/>.</summary>
public class LoadingPanel : PanelBase
{
    public const string SliderPath = "Slider/fill";
    public const float FillSeconds = 1f;

    /// <summary>What the controller passes when it opens the loading screen; the screen does not read it.</summary>
    public const float FullFill = 1f;

    public Image slider = null!;

    public override void OnInit()
    {
        panelOrder = PanelOrder.CanvasTips;
        PanelPath = AssetsPath.LoadingPanel;
    }

    public override void Inited()
    {
        base.Inited();
        slider = panelTransform.Find(SliderPath)?.GetComponent<Image>()
            ?? throw new InvalidOperationException($"'{PanelPath}' has no image at '{SliderPath}'");
        Host.Tweens.Fill(slider, 1f, FillSeconds).SetEase(Ease.Linear);
    }
}
