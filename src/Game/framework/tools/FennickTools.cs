using DressUp.Engine;
using DressUp.Platform.Host;
using QF;

/// <summary>
/// The game's utility singleton: timed repeats on the tween clock, the toast queue, and the device's API
/// level. Toasts start at least <see cref="ToastPumpInterval"/> seconds apart, in request order, from a
/// pool that grows to <see cref="maxTipCount"/> + 1 objects under the tips canvas.
/// </summary>
public partial class FennickTools : SingleTon<FennickTools>
{
    /// <summary>Seconds between two toasts that start from the queue.</summary>
    public const float ToastPumpInterval = 0.4f;

    public string? scrPathName;
    public Tween? tipRepectTween;
    public Node? tipTransform;
    public Template? tipPreGo;
    public List<ToastTip> toastTipList = new();
    public List<string> toastTipStringList = new();
    public bool canShowNewTip = true;
    public int maxTipCount = 6;

    private Component? startUp;

    /// <summary>Toasts asked for before the tips canvas existed (a start on a read-only folder warns that early).</summary>
    private readonly List<(ToastType Type, object Para)> held = new();
    private bool uiShown;

    /// <summary>
    /// Hands in the start-up component: its host times the repeats and takes the pictures, and the share flow runs on
    /// it, so closing the panel that asked for a picture does not cut the flow short.
    /// </summary>
    public void Bind(Component startUpComponent) => startUp = startUpComponent;

    private Component StartUp => startUp ?? throw new InvalidOperationException("the game's toolbox is not bound to the start-up component yet");

    private GameHost Host => StartUp.Host;

    /// <summary>Runs <paramref name="action"/> every <paramref name="intervalTime"/> seconds, <paramref name="repeat"/> times (-1 without end), then <paramref name="endAction"/>.</summary>
    public Tween RepeatInterval(int repeat, float intervalTime, Action? action, Action? endAction) =>
        TimedRepeat.Start(Host.Tweens, repeat, intervalTime, action, endAction);

    /// <summary>Shows a toast now when none started in the last moments and one is idle; otherwise queues its text.</summary>
    public void ShowToastTip(ToastType toastType, object para)
    {
        if (!PrepareToasts())
        {
            if (uiShown)
            {
                DressUp.Engine.Log.Error($"no toast shown: the tips canvas or the template '{AssetsPath.ToastTip}' is not available");
                return;
            }
            held.Add((toastType, para));
            DressUp.Engine.Log.Info("a toast waits until the tips canvas is there");
            return;
        }
        var text = ToastText(toastType, para);
        if (toastTipList.Count <= maxTipCount)
            toastTipList.Add(new ToastTip(tipTransform!.Scene!.Instantiate(tipPreGo!, tipTransform)));
        if (canShowNewTip && IdleToast() is { } idle)
        {
            idle.StartAnimation(text);
            canShowNewTip = false;
            RepectTween();
            return;
        }
        toastTipStringList.Add(text);
    }

    /// <summary>The UI is there now: the toasts asked for before it are shown, in their order.</summary>
    public void ShowHeldToasts()
    {
        uiShown = true;
        var waiting = held.ToList();
        held.Clear();
        foreach (var (type, para) in waiting) ShowToastTip(type, para);
    }

    /// <summary>The device's API level, asked of the host bridge on every call.</summary>
    public int GetAndroidSDKVersion()
    {
        var settings = Tools.Instance.Settings ?? throw new InvalidOperationException("the host settings are not bound");
        return Host.Bridge.GetClass(settings.BridgeClassName).CallStatic<int>(HostClassNames.GetAndroidVersion);
    }

    private bool PrepareToasts()
    {
        tipTransform ??= PanelController.Instance.panelOrders.GetValueOrDefault(PanelOrder.CanvasTips);
        tipPreGo ??= LoaderManager.Instance.loader?.LoadPrefab(AssetsPath.ToastTip);
        return tipTransform is not null && tipPreGo is not null;
    }

    private static string ToastText(ToastType toastType, object para)
    {
        switch (toastType)
        {
            case ToastType.LangID when para is int id:
                if (!CommonData.Instance.LanguageData.ContainsKey(id))
                    DressUp.Engine.Log.Error($"toast text {id} is not in the current language table");
                return Tools.GetLanguage(id);
            case ToastType.Text:
                return para as string ?? "";
            default:
                return "";
        }
    }

    private ToastTip? IdleToast() => toastTipList.FirstOrDefault(t => !t.isShow);

    private void RepectTween()
    {
        tipRepectTween?.Kill();
        tipRepectTween = RepeatInterval(TimedRepeat.Endless, ToastPumpInterval, PumpTick, null);
    }

    private void PumpTick()
    {
        if (toastTipStringList.Count == 0)
        {
            canShowNewTip = true;
            return;
        }
        if (IdleToast() is not { } idle) return;
        idle.StartAnimation(toastTipStringList[0]);
        toastTipStringList.RemoveAt(0);
    }
}
