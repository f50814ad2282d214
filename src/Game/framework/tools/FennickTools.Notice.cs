using QF;

/// <summary>Notices: messages that stay until read, with what the player can do about them.</summary>
public partial class FennickTools
{
    private NoticeTip? notice;

    /// <summary>The notice on the tips canvas, made on first use; null, with a log line, before the tips canvas exists.</summary>
    public NoticeTip? Notice => notice ??= MakeNotice();

    /// <summary>Shows <paramref name="text"/> with up to <see cref="NoticeTip.MaxActions"/> buttons, in place of any notice showing.</summary>
    public void ShowNotice(string text, params NoticeAction[] actions)
    {
        if (Notice is not { } shown)
        {
            DressUp.Engine.Log.Error($"no notice shown: the tips canvas is not available ({text})");
            return;
        }
        shown.Show(text, actions);
    }

    private NoticeTip? MakeNotice()
    {
        var canvas = PanelController.Instance.panelOrders.GetValueOrDefault(PanelOrder.CanvasTips);
        var template = LoaderManager.Instance.loader?.LoadPrefab(AssetsPath.NoticeTip);
        if (canvas is null || template is null) return null;
        var made = new NoticeTip(canvas.Scene!.Instantiate(template, canvas));
        // A window the player opens has their attention: the notice gives way rather than lie over its buttons.
        PanelController.Instance.Shown += panel =>
        {
            if (panel.isWindow) made.Hide();
        };
        return made;
    }
}
