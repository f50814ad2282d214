using DressUp.Engine;

namespace QF;

/// <summary>
/// Base of every panel: owns one instantiated UI template and runs the life cycle the panel controller drives.
/// A new panel goes constructor → <see cref="OnInit"/> → <see cref="Init"/> → (placed on its canvas) →
/// <see cref="Inited"/> → <see cref="OnShow"/> → <see cref="OpenAnimation"/>; a reopen runs the last two only;
/// closing runs <see cref="CloseAnimation"/>, which keeps or destroys the panel by its <see cref="cacheType"/>.
/// The panel component lives on its own UI object, so destroying that object ends the panel, its routines
/// and its delayed calls together. <see cref="OnInit"/> runs before the panel is in the scene: set fields only.
/// </summary>
public abstract class PanelBase : Component
{
    /// <summary>How long a closed <see cref="CacheType.Cache"/> panel is kept for a reopen.</summary>
    public const float CacheSeconds = 5f;

    /// <summary>How far a pressed button shrinks, and how long each half of the press takes.</summary>
    public const float PressScale = 0.9f;
    public const float PressHalfSeconds = 0.1f;

    public string PanelPath = "";
    public Node panelTransform = null!;
    public CanvasGroup canvasGroup = null!;
    public CacheType cacheType = CacheType.RealTime;
    public PanelOrder panelOrder = PanelOrder.Canvas;
    public bool isCaching;
    public bool isLoading;
    public bool isWindow;

    private Routine? pendingCacheEnd;

    /// <summary>The key of this panel in the controller: its class's full name.</summary>
    public string PanelName => GetType().FullName!;

    public virtual void OpenAnimation()
    {
        OnShowing();
        panelTransform.SetAsLastSibling();
        Helper.SetActive(canvasGroup, true);
        OnShowed();
    }

    public virtual void CloseAnimation()
    {
        OnClosing();
        Helper.SetActive(canvasGroup, false);
        OnClosed();
        DestroyThisPanelObj();
    }

    /// <summary>Sets <see cref="PanelPath"/>, <see cref="panelOrder"/> and, where needed, <see cref="cacheType"/> and <see cref="isLoading"/>.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>Canvas units kept free around a window's box that is shrunk to fit a short screen, on each axis.</summary>
    public static readonly System.Numerics.Vector2 BoxMargin = new(40f, 80f);

    /// <summary>
    /// Shrinks the window's box at <paramref name="boxPath"/> to fit the screen when the screen is shorter than the
    /// phone the box was drawn for (a tablet's shape, where the canvas follows the width), so its close button stays in view.
    /// </summary>
    protected void FitBoxToScreen(string boxPath)
    {
        if (panelTransform.Find(boxPath) is { } box) box.AddComponent(new ScaleToFit { Margin = BoxMargin });
    }

    /// <summary>Subclasses call the base first, then find their children under <see cref="panelTransform"/> and wire them.</summary>
    public virtual void Inited()
    {
        if (panelOrder == PanelOrder.CanvasWindows) isWindow = true;
    }

    /// <summary>Takes the opener's parameter list (null when it passed none) and refreshes; runs on every open.</summary>
    public virtual void OnShow(List<object>? para)
    {
    }

    public virtual void OnShowing()
    {
    }

    public virtual void OnShowed()
    {
    }

    public virtual void OnClosing()
    {
    }

    public virtual void OnClosed()
    {
    }

    /// <summary>Removes and destroys <paramref name="panel"/>; subclasses release their own listeners and tweens, then call the base.</summary>
    public virtual void Destroy(PanelBase panel, string name)
    {
        PanelController.Instance.panels.Remove(name);
        var host = panel.Host;
        // The panel component sits on its UI object, so this ends both.
        panel.panelTransform.Destroy();
        LoaderManager.Instance.loader?.UnloadUnUsedAtlas(false);
        host.ReleaseUnusedTextures();
        GC.Collect();
    }

    /// <summary>Gives <paramref name="button"/> a press that shrinks it and springs back; <paramref name="tweenCallback"/> runs when it is back.</summary>
    public virtual void OnClickEventForButton(Button button, Action tweenCallback)
    {
        var node = button.Node;
        var scaleX = node.LocalScale.X;
        button.OnClick.AddListener(() =>
        {
            var tweens = node.Scene!.Host.Tweens;
            tweens.Sequence()
                .Append(tweens.Scale(node, scaleX * PressScale, PressHalfSeconds))
                .Append(tweens.Scale(node, scaleX, PressHalfSeconds))
                .AppendCallback(tweenCallback)
                .SetTarget(node);
        });
    }

    /// <summary>
    /// Builds the UI object from <see cref="PanelPath"/> as a root of <paramref name="host"/>'s scene; the controller then
    /// places it on its canvas. The panel is not on a node before this, so it cannot ask for its own host.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no template at <see cref="PanelPath"/>.</exception>
    public void Init(GameHost host)
    {
        var template = host.Resources.LoadTemplate(PanelPath)
            ?? throw new InvalidOperationException($"panel {PanelName}: no template at '{PanelPath}'");
        panelTransform = host.Scene.Instantiate(template);
        canvasGroup = panelTransform.GetComponent<CanvasGroup>() ?? panelTransform.AddComponent<CanvasGroup>();
        panelTransform.AddComponent(this);
    }

    public void Close() => PanelController.Instance.Close(PanelName);

    public void DestroyThisPanelObj()
    {
        var name = PanelName;
        if (!PanelController.Instance.panels.TryGetValue(name, out var registered)) return;
        switch (registered.cacheType)
        {
            case CacheType.RealTime:
                registered.Destroy(registered, name);
                break;
            case CacheType.Cache:
                registered.isCaching = true;
                // Only the latest close counts: an earlier countdown would end a later, shorter stay.
                registered.StopRoutine(registered.pendingCacheEnd);
                registered.pendingCacheEnd = registered.Invoke(registered.WaitCaching, CacheSeconds);
                break;
            case CacheType.Always:
                registered.isCaching = true;
                break;
        }
        EventCenter.Broadcast(PanelEventType.PanelClose, name);
    }

    public void WaitCaching()
    {
        pendingCacheEnd = null;
        if (!isCaching) return;
        var name = PanelName;
        if (PanelController.Instance.panels.TryGetValue(name, out var registered)) Destroy(registered, name);
    }
}
