using DressUp.Engine;
using QF;

/// <summary>
/// The picture export: 1×, 2× or 4× the avatar's designed size, with or without its background, written as a new
/// picture in the pictures folder and then handed to the share tool, which copies its path and opens its folder.
/// Opened with the avatar to draw (<c>para[0]</c>): the editor's or a saved work's.
/// </summary>
public class ExportPanel : PanelBase
{
    public const string SizeTogglePrefix = "bg/sizes/size";
    public const string TransparentPath = "bg/transparent";
    public const string ExportBtnPath = "bg/exportBtn";
    public const string CloseBtnPath = "bg/closeBtn";
    /// <summary>Language-table id of the toast of a picture that could not be exported.</summary>
    public const int ExportFailedToast = 264;

    public Toggle transparent = null!;
    private readonly Dictionary<int, Toggle> sizes = new();
    private BodyItem? avatar;

    public override void OnInit()
    {
        PanelPath = AssetPath.ExportPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        foreach (var scale in AvatarExport.Scales) sizes[scale] = UiBind.Get<Toggle>(panelTransform, SizeTogglePrefix + scale);
        transparent = UiBind.Get<Toggle>(panelTransform, TransparentPath);
        UiBind.Get<Button>(panelTransform, ExportBtnPath).OnClick.AddListener(ExportCallBack);
        UiBind.Get<Button>(panelTransform, CloseBtnPath).OnClick.AddListener(CloseCallBack);
    }

    public override void OnShow(List<object>? para)
    {
        avatar = para is [BodyItem body, ..] ? body : null;
        if (avatar is null) Log.Error("the picture export was opened without an avatar; it exports nothing");
    }

    /// <summary>The chosen multiple of the designed size; 1× when none is chosen.</summary>
    public int Scale => sizes.Where(entry => entry.Value.IsOn).Select(entry => entry.Key).DefaultIfEmpty(1).Max();

    public void ExportCallBack()
    {
        if (avatar is null || avatar.transform.IsDestroyed) return;
        var path = AvatarExport.Export(Host, avatar, Scale, transparent.IsOn, PictureFile.FolderIn(Host.Paths.PicturesPath));
        if (path is null)
        {
            FennickTools.Instance.ShowNotice(Tools.GetLanguage(ExportFailedToast), new NoticeAction(NoticeAction.TryAgainText, ExportCallBack));
            return;
        }
        PanelController.Instance.Close(PanelName);
        Tools.Instance.ScanFile([path]);
        Tools.Instance.ShareSprite(path, FennickTools.ShareTitle, FennickTools.ShareText);
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);
}
