using DressUp.Engine;
using QF;

/// <summary>
/// Offered over the main menu at start when the last editor closed with changes that were not saved: Continue opens
/// the editor as it was, Discard forgets the draft. Closed any other way, it is offered again at the next start.
/// </summary>
public class DraftOfferPanel : PanelBase
{
    public const string ContinueBtnPath = "bg/continueBtn";
    public const string DiscardBtnPath = "bg/discardBtn";

    private EditorDraft? draft;

    public override void OnInit()
    {
        PanelPath = AssetPath.DraftOfferPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        UiBind.Get<Button>(panelTransform, ContinueBtnPath).OnClick.AddListener(ContinueCallBack);
        UiBind.Get<Button>(panelTransform, DiscardBtnPath).OnClick.AddListener(DiscardCallBack);
    }

    /// <summary>The first parameter is the draft on offer.</summary>
    public override void OnShow(List<object>? para)
    {
        draft = para is [EditorDraft offered, ..] ? offered : null;
        if (draft is null) Log.Error("the draft offer was opened without a draft; continuing does nothing");
    }

    public void ContinueCallBack()
    {
        if (draft is null) return;
        var panels = PanelController.Instance;
        panels.Close(PanelName);
        panels.Close(typeof(Main).FullName!);
        panels.Open<DressPanel>([draft]);
    }

    public void DiscardCallBack()
    {
        DraftStore.Instance.Remove();
        PanelController.Instance.Close(PanelName);
    }
}
