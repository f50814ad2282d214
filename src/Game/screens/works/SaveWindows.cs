using DressUp.Engine;
using QF;

/// <summary>
/// The save dialog of the editor: a preview of the avatar as it will be saved and its name. Saving stores the
/// work, leaves the editor for the main menu with the gallery on top, then asks once for a rating or shows an
/// interstitial. A work reopened from the gallery can also be saved as a new work beside it, and any avatar can be
/// saved while the editor stays open on it.
/// </summary>
public class SaveWindows : PanelBase
{
    public const string BodyMaskPath = "bg/BodyMask";
    public const string NameTextPath = "bg/nameBan/nameText";
    public const string SaveBtnPath = "bg/saveBtn";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string SaveNewBtnPath = "bg/saveNewBtn";
    public const string KeepBtnPath = "bg/keepBtn";
    /// <summary>Language-table id of the toast of a save that kept the editor open.</summary>
    public const int KeptEditingToast = 258;
    public const float AvatarScale = 0.6f;
    /// <summary>Language-table id of the toast shown when every work number is taken.</summary>
    public const int NoNumberToast = 200;

    public const string SaveEvent = "moxa_save";
    public const string SaveItemsProperty = "save_itemid";
    public const string SaveTypesProperty = "save_typeid";
    public const string SaveGenderProperty = "save_genderid";

    public BodyItem? bodyItem;
    public Node bodyPanel = null!;
    public InputField nameText = null!;
    public Button saveBtn = null!;
    public Button closeBtn = null!;

    public override void OnInit()
    {
        PanelPath = AssetPath.SaveWindows;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        bodyPanel = UiBind.Child(panelTransform, BodyMaskPath);
        nameText = UiBind.Get<InputField>(panelTransform, NameTextPath);
        saveBtn = UiBind.Get<Button>(panelTransform, SaveBtnPath);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        saveBtn.OnClick.AddListener(SavaCallBack);
        var saveNew = UiBind.Get<Button>(panelTransform, SaveNewBtnPath);
        saveNew.OnClick.AddListener(SaveAsNewCallBack);
        saveNew.Node.SetActive(DressData.Instance.isEdit);
        UiBind.Get<Button>(panelTransform, KeepBtnPath).OnClick.AddListener(KeepEditingCallBack);
        ShowEditorAvatar();
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);

    public void SavaCallBack() => SaveAndLeave(asNew: false);

    /// <summary>Saves the reopened work's avatar as a new work; a name left as the original's is marked as a copy.</summary>
    public void SaveAsNewCallBack() => SaveAndLeave(asNew: true);

    /// <summary>Saves the avatar as it is now and leaves the editor open on that work, its later saves going over it.</summary>
    public void KeepEditingCallBack()
    {
        var dress = DressData.Instance;
        var result = Store(dress, asNew: false);
        if (result == SaveResult.NoNumber) return;
        // The work exists from now on, on disk or in memory: saving again must go over it, not make another.
        dress.isEdit = true;
        PanelController.Instance.Close(PanelName);
        // A work the disk refused keeps its draft going, and the save's own toast has told the player.
        if (result != SaveResult.OnDisk) return;
        var editor = PanelController.Instance.panels.GetValueOrDefault(typeof(DressPanel).FullName!) as DressPanel;
        editor?.Keeper?.Rebase();
        FennickTools.Instance.ShowToastTip(ToastType.LangID, KeptEditingToast);
    }

    /// <summary>Saves the work and tracks it; a save without a fresh number is refused with a toast and keeps the dialog.</summary>
    private SaveResult Store(DressData dress, bool asNew)
    {
        var name = nameText.Text;
        if (asNew && name == dress.MyAvararDressData.roleName) name = WorkCopy.CopyName(name);
        var result = dress.SaveDressData(name, asNew);
        if (result == SaveResult.NoNumber)
        {
            // The editor stays open with the avatar, so nothing of it is lost.
            FennickTools.Instance.ShowToastTip(ToastType.LangID, NoNumberToast);
            return result;
        }
        TrackSave(dress);
        // A work the disk refused lives only in memory; its draft is what the next start can still bring back.
        if (result == SaveResult.OnDisk) DraftStore.Instance.Remove();
        return result;
    }

    private void SaveAndLeave(bool asNew)
    {
        if (Store(DressData.Instance, asNew) == SaveResult.NoNumber) return;
        var panels = PanelController.Instance;
        panels.Close(PanelName);
        panels.Close(typeof(DressPanel).FullName!);
        panels.Open<Main>([]);
        panels.Open<WorksPanel>([]);
        if (PraiseRewardData.Instance.IsRewardSave) panels.Open<PraiseRewardPanel>([]);
        else AdsController.Instance.AdsInstance?.PlayInsertAds(() => { }, AdPlacement.MainInsertLocate, AdPlacement.MainInsert);
    }

    /// <summary>
    /// Copies the editor's avatar: parts, colours, places, scales and the bubble's text. The text is shown for a new
    /// avatar too, since it is saved with it.
    /// </summary>
    private void ShowEditorAvatar()
    {
        var dress = DressData.Instance;
        if (dress.DressBodyItem is not { } editor)
        {
            Log.Error("the save dialog opened without an editor avatar; it shows none");
            return;
        }
        bodyItem = WorkPreview.Create(Host.Scene, bodyPanel, AvatarScale);
        if (bodyItem is null) return;
        bodyItem.isBrowShow = editor.isBrowShow;
        bodyItem.UpdateBodyData(dress.DressBodyDataDic);
        bodyItem.UpdateHairColor(dress.HairColor.ToColor());
        bodyItem.UpdateBodyColor(dress.BodyColor.ToColor());
        bodyItem.UpdateBodyPos(editor.GetBodyPos());
        bodyItem.UpdateBodyScale(editor.GetBodyScale());
        bodyItem.SetDialogText(editor.GetDialogText());
        if (dress.isEdit) nameText.SetTextWithoutNotify(dress.MyAvararDressData.roleName);
    }

    private static void TrackSave(DressData dress)
    {
        var worn = dress.MyAvararDressData.BodyDataDic.Where(entry => entry.Value != DressCategories.None).ToList();
        UserTrackSDK.Instance.EventTrack(SaveEvent, new Dictionary<string, object>
        {
            [SaveItemsProperty] = worn.Select(entry => entry.Value).ToList(),
            [SaveTypesProperty] = worn.Select(entry => (int)entry.Key).ToList(),
            [SaveGenderProperty] = (int)dress.DressAvatarType,
        });
    }
}
