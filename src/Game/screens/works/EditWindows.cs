using DressUp.Engine;
using QF;

/// <summary>
/// The preview of one saved work: reopen it in the editor, share or export its picture, copy it, or delete it after
/// asking once. A deleted work goes to the trash, and the gallery offers to undo that for a few seconds.
/// </summary>
public class EditWindows : PanelBase
{
    public const string BodyMaskPath = "bg/BodyMask";
    public const string EditBtnPath = "bg/EditBtn";
    public const string ShareBtnPath = "bg/ShareBtn";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string DeleteBtnPath = "bg/DeleteBtn";
    public const string DuplicateBtnPath = "bg/DuplicateBtn";
    public const string ExportBtnPath = "bg/ExportBtn";
    public const string DeleteAskPath = "bg/DeleteAsk";
    public const string DeleteYesPath = "bg/DeleteAsk/yesBtn";
    public const string DeleteNoPath = "bg/DeleteAsk/noBtn";
    /// <summary>Language-table id of the toast of a delete the trash refused.</summary>
    public const int DeleteFailedToast = 252;
    public const string TitleTextPath = "bg/title/Text";
    public const float AvatarScale = 0.6f;

    public BodyItem? bodyItem;
    public Node bodyPanel = null!;
    public Button editBtn = null!;
    public Button shareBtn = null!;
    public Button closeBtn = null!;
    public Text titleText = null!;
    public Node deleteAsk = null!;
    public AvatarDressData? data;

    public override void OnInit()
    {
        PanelPath = AssetPath.EditWindows;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        bodyPanel = UiBind.Child(panelTransform, BodyMaskPath);
        editBtn = UiBind.Get<Button>(panelTransform, EditBtnPath);
        shareBtn = UiBind.Get<Button>(panelTransform, ShareBtnPath);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        titleText = UiBind.Get<Text>(panelTransform, TitleTextPath);
        deleteAsk = UiBind.Child(panelTransform, DeleteAskPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        editBtn.OnClick.AddListener(EditCallBack);
        shareBtn.OnClick.AddListener(ShareCallBack);
        UiBind.Get<Button>(panelTransform, DeleteBtnPath).OnClick.AddListener(() => deleteAsk.SetActive(true));
        UiBind.Get<Button>(panelTransform, DeleteNoPath).OnClick.AddListener(() => deleteAsk.SetActive(false));
        UiBind.Get<Button>(panelTransform, DeleteYesPath).OnClick.AddListener(DeleteCallBack);
        UiBind.Get<Button>(panelTransform, DuplicateBtnPath).OnClick.AddListener(DuplicateCallBack);
        UiBind.Get<Button>(panelTransform, ExportBtnPath).OnClick.AddListener(ExportCallBack);
    }

    /// <summary>Shows the work in <c>para[0]</c>; opened again with another work, it shows that one instead.</summary>
    public override void OnShow(List<object>? para)
    {
        if (para is not [AvatarDressData work, ..])
        {
            Log.Error("the work preview was opened without a work; it shows nothing");
            return;
        }
        data = work;
        deleteAsk.SetActive(false);
        bodyItem?.transform.Destroy();
        bodyItem = WorkPreview.Create(Host.Scene, bodyPanel, AvatarScale);
        bodyItem?.DressUpAll(work);
        titleText.Value = work.roleName;
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);

    public void EditCallBack()
    {
        if (data is null) return;
        PanelController.Instance.Close(PanelName);
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        PanelController.Instance.Open<DressPanel>([data]);
    }

    public void ShareCallBack() => FennickTools.Instance.SharePicture(bodyPanel, ShareType.EditPanel);

    public void ExportCallBack()
    {
        if (bodyItem is not null) PanelController.Instance.Open<ExportPanel>([bodyItem]);
    }

    /// <summary>Saves a copy of the work under a new number and shows it in the gallery and here.</summary>
    public void DuplicateCallBack()
    {
        if (data is null) return;
        if (WorkCopy.Duplicate(WorksData.Instance, data.roleID, out var result) is not { } copy)
        {
            if (result == SaveResult.NoNumber) FennickTools.Instance.ShowToastTip(ToastType.LangID, SaveWindows.NoNumberToast);
            return;
        }
        WorksPanelOpen()?.Refresh();
        OnShow([copy]);
    }

    /// <summary>
    /// Moves the work to the trash, ends a draft that goes on with it, and leaves the gallery offering to undo. A
    /// trash that cannot be written keeps the work and says so.
    /// </summary>
    public void DeleteCallBack()
    {
        deleteAsk.SetActive(false);
        if (data is not { } work) return;
        // Asked before the delete: once the work is gone, a draft of it reads as a new avatar.
        var draftContinues = DraftStore.Instance.Read() is { EditsWork: true } draft && draft.Avatar.roleID == work.roleID;
        if (!WorksData.Instance.DeleteWork(work.roleID))
        {
            FennickTools.Instance.ShowToastTip(ToastType.LangID, DeleteFailedToast);
            return;
        }
        if (draftContinues) DraftStore.Instance.Remove();
        PanelController.Instance.Close(PanelName);
        if (WorksPanelOpen() is { } gallery)
        {
            gallery.Refresh();
            gallery.OfferUndoDelete(work.roleID);
        }
    }

    private static WorksPanel? WorksPanelOpen() =>
        PanelController.Instance.panels.GetValueOrDefault(typeof(WorksPanel).FullName!) is WorksPanel { panelTransform.IsDestroyed: false } gallery
            ? gallery
            : null;
}
