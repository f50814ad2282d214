using DressUp.Engine;
using QF;

/// <summary>
/// The one-time rating prompt: four or five stars open the game's web page (or, when it has none, thank the player
/// with a toast) and grant the rating reward through the reward panel; fewer stars, or closing, just close it.
/// </summary>
public class PraiseRewardPanel : PanelBase
{
    public const string StarPathPrefix = "bg/StarPanel/star";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string FiveStarsName = "star5";
    public const string LitStarSprite = "assess_star1";
    public const string RewardSetting = "Praiseandreward";
    /// <summary>Language-table id of the thanks shown when there is no page to open.</summary>
    public const int ThanksToast = 45;

    /// <summary>The delay between opening the store page and showing the reward.</summary>
    public const float RewardDelaySeconds = 0.5f;

    public Button star1 = null!;
    public Button star2 = null!;
    public Button star3 = null!;
    public Button star4 = null!;
    public Button star5 = null!;
    public Button closeBtn = null!;

    public override void OnInit()
    {
        PanelPath = AssetPath.PraiseRewardPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        star1 = Star(1);
        star2 = Star(2);
        star3 = Star(3);
        star4 = Star(4);
        star5 = Star(5);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        foreach (var button in new[] { star1, star2, star3, closeBtn }) button.OnClick.AddListener(OnCloseCallBack);
        UIEventListener.Get(star4.Node).onClick = OnStarGoGoogleShop;
        UIEventListener.Get(star5.Node).onClick = OnStarGoGoogleShop;
    }

    /// <summary>Marks the prompt as shown at once, whatever the player then chooses.</summary>
    public override void OnShow(List<object>? para) => PraiseRewardData.Instance.IsRewardSave = false;

    public void OnStarGoGoogleShop(Node obj)
    {
        // The listener sees every click; a star already chosen must not open the store and grant twice.
        if (!star4.Interactable) return;
        star4.Interactable = false;
        star5.Interactable = false;
        var lit = LoaderManager.Instance.loader?.GetGroupAssetsFromAB<Sprite>(AssetPath.PublicUI, LitStarSprite);
        var stars = obj.Name == FiveStarsName ? new[] { star1, star2, star3, star4, star5 } : [star1, star2, star3, star4];
        foreach (var star in stars)
            if (star.GetComponent<Image>() is { } image) image.Sprite = lit;
        if (!Tools.Instance.OpenAppStore(Tools.Instance.Settings?.ApplicationId ?? ""))
            FennickTools.Instance.ShowToastTip(ToastType.LangID, ThanksToast);
        // The prompt never comes back, so the reward is recorded now: quitting in the next moments must not lose it.
        // All its items in one write: a crash between two would leave some locked for good.
        if (DressData.Instance.StageUnlocks(RewardIds())) LocalDataManager.Instance.SyncGlobleData();
        // Beyond the prompt's life, so closing the prompt in the meantime does not cancel the reward panel.
        PanelController.Instance.InvokeBeyondPanels(GoodRewardCallBack, RewardDelaySeconds);
    }

    public void GoodRewardCallBack()
    {
        var rewards = new List<int>();
        foreach (var id in RewardIds())
        {
            rewards.Add(id);
            DressData.Instance.SaveDressNewID(id);
        }
        PanelController.Instance.Close(PanelName);
        PanelController.Instance.Open<RewardPanel>([rewards]);
    }

    public void OnCloseCallBack() => PanelController.Instance.Close(PanelName);

    /// <remarks>A missing setting gives nothing: the table's fallback record is another setting's item list.</remarks>
    private static List<int> RewardIds()
    {
        if (DressData.Instance.GlobalTableDic.TryGetValue(RewardSetting, out var setting))
            return HashList.ParseInts(setting.param1, RewardSetting);
        Log.Error($"the settings table has no '{RewardSetting}'; the rating gives no items");
        return new List<int>();
    }

    private Button Star(int number) => UiBind.Get<Button>(panelTransform, StarPathPrefix + number);
}
