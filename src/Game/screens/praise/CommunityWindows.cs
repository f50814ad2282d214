/*
 * Sends the clicks of six buttons through one handler, which tells them apart by node name alone.
 * The names in the panel and the order of CommunityLinks.Pages therefore decide together which
 * address a button opens. Inited loads the links before it attaches the handlers, so a click reads
 * the loaded record, whose addresses are empty strings if the table gave none.
 */
using DressUp.Engine;
using QF;

/// <summary>The community window: five buttons open the game's pages, the sixth copies the support address.</summary>
public class CommunityWindows : PanelBase
{
    public const string CloseBtnPath = "bg/closeBtn";
    /// <summary>
    /// One more than the entries of CommunityLinks.Pages: 0 to 4 index a page, while 5 matches none
    /// and falls through to the copy step.
    /// </summary>
    public const int LinkButtonCount = 6;
    public const string ButtonNamePrefix = "btn";
    public const string CopiedToast = "Copy success";

    public Button closeBtn = null!;
    public Button btn0 = null!;
    public Button btn1 = null!;
    public Button btn2 = null!;
    public Button btn3 = null!;
    public Button btn4 = null!;
    public Button btn5 = null!;

    private CommunityLinks links = new();

    /// <summary>The path of link button <paramref name="number"/>: "bg/panel/Item<i>n</i>/btn<i>n</i>".</summary>
    public static string ButtonPath(int number) => $"bg/panel/Item{number}/{ButtonNamePrefix}{number}";

    public override void OnInit()
    {
        PanelPath = AssetPath.CommunityWindows;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        links = CommunityLinks.Load();
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        // Array index equals button number, as the assignment below relies on; n = 3 gives
        // "bg/panel/Item3/btn3".
        var buttons = Enumerable.Range(0, LinkButtonCount).Select(n => UiBind.Get<Button>(panelTransform, ButtonPath(n))).ToArray();
        (btn0, btn1, btn2, btn3, btn4, btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        foreach (var button in buttons) UIEventListener.Get(button.Node).onClick = onClickCallBack;
    }

    /// <summary>Opens the page of "btn0" to "btn4"; any other button copies the support address. The window stays open.</summary>
    public void onClickCallBack(Node obj)
    {
        var pages = links.Pages;
        for (var n = 0; n < pages.Count; n++)
        {
            // "btn2" is skipped at n = 0 and 1, then opens pages[2].
            if (obj.Name != ButtonNamePrefix + n) continue;
            Tools.Instance.OpenURL(pages[n]);
            return;
        }
        Tools.CopyString(links.supportEmail);
        FennickTools.Instance.ShowToastTip(ToastType.Text, CopiedToast);
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);
}
