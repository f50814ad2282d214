using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// Shown when the window is closed while some works have not reached the disk: it names them, Try again writes them
/// again (and quits when that works), Quit anyway quits without them. Closed with Esc, the game goes on.
/// </summary>
public class UnsavedWorksPanel : PanelBase
{
    public const string ListTextPath = "bg/List";
    public const string RetryBtnPath = "bg/retryBtn";
    public const string QuitBtnPath = "bg/quitBtn";
    /// <summary>Beyond this many works the list ends with a count of the rest, so it stays inside the dialog.</summary>
    public const int ListedWorks = 5;
    /// <summary>Language-table id of the name a work without one is listed by, before its number.</summary>
    public const int UnnamedText = 206;
    /// <summary>Language-table id of the line that counts the works not listed.</summary>
    public const int MoreText = 207;

    private Text list = null!;
    private bool quitting;

    public override void OnInit()
    {
        PanelPath = AssetPath.UnsavedWorksPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        list = UiBind.Get<Text>(panelTransform, ListTextPath);
        UiBind.Get<Button>(panelTransform, RetryBtnPath).OnClick.AddListener(RetryCallBack);
        UiBind.Get<Button>(panelTransform, QuitBtnPath).OnClick.AddListener(QuitCallBack);
    }

    public override void OnShow(List<object>? para)
    {
        quitting = false;
        ShowList();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (!quitting) Host.CancelQuit();
    }

    public void RetryCallBack()
    {
        LocalDataManager.Instance.RetryPendingWrites();
        if (WorksData.Instance.UnwrittenWorks().Count == 0) QuitCallBack();
        else
        {
            ShowList();
            FennickTools.Instance.ShowToastTip(ToastType.LangID, SaveFailureToast.Text);
        }
    }

    public void QuitCallBack()
    {
        quitting = true;
        Host.Quit();
    }

    private void ShowList()
    {
        var numbers = WorksData.Instance.UnwrittenWorks();
        var lines = numbers.Take(ListedWorks).Select(NameOf).ToList();
        if (numbers.Count > ListedWorks)
            lines.Add(string.Format(CultureInfo.InvariantCulture, Tools.GetLanguage(MoreText), numbers.Count - ListedWorks));
        list.Value = string.Join('\n', lines);
    }

    private static string NameOf(int number)
    {
        var name = WorksData.Instance.ReadWork(number)?.roleName;
        return string.IsNullOrEmpty(name)
            ? Tools.GetLanguage(UnnamedText) + number.ToString(CultureInfo.InvariantCulture)
            : name;
    }
}
