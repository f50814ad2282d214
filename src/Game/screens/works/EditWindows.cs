using DressUp.Engine;
using QF;

/// <summary>The preview of one saved work: reopen it in the editor, or share its picture.</summary>
public class EditWindows : PanelBase
{
    public const string BodyMaskPath = "bg/BodyMask";
    public const string EditBtnPath = "bg/EditBtn";
    public const string ShareBtnPath = "bg/ShareBtn";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string TitleTextPath = "bg/title/Text";
    public const float AvatarScale = 0.6f;

    public BodyItem? bodyItem;
    public Node bodyPanel = null!;
    public Button editBtn = null!;
    public Button shareBtn = null!;
    public Button closeBtn = null!;
    public Text titleText = null!;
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
        closeBtn.OnClick.AddListener(CloseCallBack);
        editBtn.OnClick.AddListener(EditCallBack);
        shareBtn.OnClick.AddListener(ShareCallBack);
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
}
