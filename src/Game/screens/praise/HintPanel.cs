using DressUp.Engine;
using QF;

/// <summary>
/// Asks before the player leaves the dress editor: confirming discards the avatar (and its draft) and returns to the
/// menu; saving opens the save dialog as the editor's save button does.
/// </summary>
public class HintPanel : PanelBase
{
    public const string YesBtnPath = "bg/yesBtn";
    public const string CloseBtnPath = "bg/closeBtn";
    /// <summary>A "No" beside "Yes", which players expect of a question; it does what the close button does.</summary>
    public const string NoBtnPath = "bg/noBtn";
    public const string SaveBtnPath = "bg/saveBtn";

    public Button yesBtn = null!;
    public Button closeBtn = null!;
    public FunctionNmaeType functionNmae;

    private bool knownRequest;

    public override void OnInit()
    {
        PanelPath = AssetPath.HintPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        yesBtn = UiBind.Get<Button>(panelTransform, YesBtnPath);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        yesBtn.OnClick.AddListener(YesCallBack);
        closeBtn.OnClick.AddListener(CloseCallBack);
        UiBind.Get<Button>(panelTransform, NoBtnPath).OnClick.AddListener(CloseCallBack);
        UiBind.Get<Button>(panelTransform, SaveBtnPath).OnClick.AddListener(SaveCallBack);
    }

    public override void OnShow(List<object>? para)
    {
        knownRequest = false;
        if (para is [FunctionNmaeType purpose, ..])
        {
            functionNmae = purpose;
            knownRequest = true;
        }
        else Log.Error("the hint dialog was opened without its purpose; confirming it does nothing");
    }

    public void YesCallBack()
    {
        if (!knownRequest || functionNmae != FunctionNmaeType.DressPanel) return;
        var panels = PanelController.Instance;
        DraftStore.Instance.Remove();
        panels.Close(PanelName);
        panels.Close(typeof(DressPanel).FullName!);
        panels.Open<Main>([]);
        AdRequests.Interstitial(AdPlacement.MainInsertLocate, AdPlacement.MainInsert, () => { });
    }

    public void SaveCallBack()
    {
        if (!knownRequest || functionNmae != FunctionNmaeType.DressPanel) return;
        var panels = PanelController.Instance;
        panels.Close(PanelName);
        panels.Open<SaveWindows>([]);
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);
}
