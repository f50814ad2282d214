using DressUp.Engine;
using QF;

/// <summary>The sign-in calendar window: 14 day cells, the sign button for today and a close button.</summary>
public class SignInPanel : PanelBase
{
    public const string CloseBtnPath = "Panel/closeBtn";
    public const string SignBtnPath = "Panel/signBtn";
    public const string ItemPanelPath = "Panel/ItemPanel";
    /// <summary>The sign button's own face for a day already claimed, drawn over its usual one.</summary>
    public const string SignBtnClaimedPath = "claimed";

    public Template signItem = null!;
    public Button closeBtn = null!;
    public Button signBtn = null!;
    public Node panel = null!;

    /// <summary>The name of day <paramref name="index"/>'s cell under "Panel/ItemPanel".</summary>
    public static string CellName(int index) => "SignItem" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void OnInit()
    {
        PanelPath = AssetPath.SignInPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        signItem = LoaderManager.Instance.loader?.LoadPrefab(AssetPath.SignItem)
            ?? throw new InvalidOperationException($"there is no template at '{AssetPath.SignItem}'");
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        signBtn = UiBind.Get<Button>(panelTransform, SignBtnPath);
        panel = UiBind.Child(panelTransform, ItemPanelPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        signBtn.OnClick.AddListener(SignCallBack);

        var data = SignInData.Instance;
        data.SignItemDic = new List<SignItem>();
        for (var index = 0; index < SignInData.DayCount; index++)
        {
            var cell = Host.Scene.Instantiate(signItem, panel);
            // One name per day, so each cell has a path of its own (input scripts, the UI dump).
            cell.Name = CellName(index);
            _ = new SignItem(cell, data.AwardsOf(index), index);
        }
        if (!data.CanSignToday) DisableSignButton();
    }

    public void SignCallBack()
    {
        var data = SignInData.Instance;
        if (!data.CanSignToday) return;
        var rewards = data.ClaimDay(data.loginCount);
        PanelController.Instance.Open<RewardPanel>([rewards]);
        foreach (var cell in data.SignItemDic) cell.UpdateIcon();
        DisableSignButton();
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);

    public override void Destroy(PanelBase panel, string name)
    {
        // The cells belong to this window; the data must not keep them once it is gone.
        SignInData.Instance.SignItemDic = new List<SignItem>();
        base.Destroy(panel, name);
    }

    /// <remarks>
    /// A disabled button's usual wash leaves its dark text on a pale face that reads poorly; the claimed face is a
    /// grey of its own that keeps the text legible.
    /// </remarks>
    private void DisableSignButton()
    {
        signBtn.Interactable = false;
        UiBind.Child(signBtn.Node, SignBtnClaimedPath).SetActive(true);
    }
}
