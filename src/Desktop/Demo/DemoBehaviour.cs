using DressUp.Engine;

namespace DressUp.Desktop.Demo;

/// <summary>
/// Wires the demo template: the button counts clicks in its label and pops with a scale tween, each
/// click fades the panel out or back in, and the list is filled with cells made from the template's cell.
/// </summary>
public sealed class DemoBehaviour : Component
{
    public const string TypeName = "DemoBehaviour";
    public const int CellCount = 50;
    private const float PressedScale = 0.9f;
    private const float PopSeconds = 0.08f;
    private const float FadedAlpha = 0.25f;
    private const float FadeSeconds = 0.5f;

    private Text? label;
    private CanvasGroup? panel;
    private Node? button;
    private int clicks;
    private bool faded;

    protected override void Start()
    {
        button = Node.Find("Button");
        label = Node.Find("Button/Label")?.GetComponent<Text>();
        panel = Node.Find("FadePanel")?.GetComponent<CanvasGroup>();
        button?.GetComponent<Button>()?.OnClick.AddListener(Click);
        FillList();
    }

    private void FillList()
    {
        var template = Node.Find("CellTemplate");
        var content = Node.Find("Scroll/Viewport/Content");
        if (template is null || content is null) return;
        for (var i = 1; i <= CellCount; i++)
        {
            var cell = Node.Scene!.Instantiate(template, content);
            cell.Name = $"Cell{i:00}";
            cell.SetActive(true);
            if (cell.Find("Label")?.GetComponent<Text>() is { } text) text.Value = $"Cell {i}";
        }
    }

    private void Click()
    {
        clicks++;
        if (label is not null) label.Value = $"Clicks: {clicks}";
        if (button is not null)
        {
            Host.Tweens.KillTweensOf(button);
            Host.Tweens.Sequence()
                .Append(Host.Tweens.Scale(button, PressedScale, PopSeconds))
                .Append(Host.Tweens.Scale(button, 1f, PopSeconds))
                .SetTarget(button);
        }
        if (panel is not null)
        {
            faded = !faded;
            Host.Tweens.Fade(panel, faded ? FadedAlpha : 1f, FadeSeconds);
        }
    }
}
