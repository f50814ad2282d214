using System.Collections;
using System.Diagnostics.CodeAnalysis;
using DressUp.Engine;

namespace QF;

/// <summary>
/// Creates panels by class, places each on one of the five canvases under "CanvasRoot", keeps at most one per
/// class (keyed by the class's full name), builds heavy panels behind the loading screen, closes panels by
/// name and opens a queue of panels one after another.
/// </summary>
public class PanelController : SingleTon<PanelController>
{
    public const string RootName = "CanvasRoot";

    /// <summary>The two waits of a panel built behind the loading screen: before its <see cref="PanelBase.Inited"/>, then before it shows.</summary>
    public const float LoadingStepSeconds = 0.5f;
    /// <summary>How long the loading screen stays however fast the panel behind it builds.</summary>
    public const float LoadingWaitSeconds = 2 * LoadingStepSeconds;

    private const string OpenPanelEvent = "OpenPanel";
    private const string PanelNameProperty = "PanelName";

    /// <summary>The canvases by order, each looked up by its name among the root's children.</summary>
    private static readonly PanelOrder[] CanvasLookupOrder =
        [PanelOrder.Canvas, PanelOrder.CanvasEffect, PanelOrder.CanvasTips, PanelOrder.CanvasWindows, PanelOrder.CanvasAD];

    private static readonly string LoadingName = typeof(LoadingPanel).FullName!;

    public Dictionary<string, PanelBase> panels = new();
    public Dictionary<PanelOrder, Node> panelOrders = new();
    public Node? root;
    public Stack<PanelItem> panelItems = new();
    public string defaultName = "";

    private bool listening;
    private Component? startUp;

    /// <summary>
    /// Hands in the start-up component: its host's scene holds the canvases and the panels, and the routines that
    /// must outlive a panel (a build behind the loading screen, a panel's delayed follow-up) run on it.
    /// </summary>
    public void Bind(Component startUpComponent) => startUp = startUpComponent;

    private Component StartUp => startUp ?? throw new InvalidOperationException("the panel controller is not bound to the start-up component yet");

    /// <summary>
    /// Reports an analytics event with one string property (event, property, value); the start-up code binds it
    /// to the event-analytics wrapper. <see cref="Open1{T}"/> reports through it.
    /// </summary>
    public Action<string, string, string>? EventTrack { get; set; }

    /// <summary>Finds the canvases and starts listening for closed panels; the first frame's initialiser.</summary>
    /// <exception cref="InvalidOperationException">The scene has no "CanvasRoot" or it lacks a canvas.</exception>
    public void Init()
    {
        root = FindInScene(StartUp.Host.Scene, RootName)
            ?? throw new InvalidOperationException($"the scene has no '{RootName}' object");
        panelOrders.Clear();
        foreach (var order in CanvasLookupOrder)
            panelOrders[order] = DirectChild(root, order.ToString())
                ?? throw new InvalidOperationException($"'{RootName}' has no child '{order}'");
        if (listening) return;
        EventCenter.AddListener<string>(PanelEventType.PanelClose, openNextPanel);
        listening = true;
    }

    /// <summary>A panel was opened or shown again.</summary>
    public event Action<PanelBase>? Shown;

    public void Open<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(List<object>? para = null)
        where T : PanelBase, new() => Open(typeof(T), para);

    /// <summary>Opens the panel of class <paramref name="type"/>, or shows the one already there again.</summary>
    public void Open([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type, List<object>? para = null)
    {
        var name = type.FullName!;
        if (panels.TryGetValue(name, out var existing))
        {
            existing.isCaching = false;
            Show(existing, para);
            return;
        }
        var panel = Create(type);
        panel.OnInit();
        if (panel.isLoading)
        {
            StartUp.StartRoutine(OpenLoading(type, panel, para));
            return;
        }
        try
        {
            Build(panel);
            panel.Inited();
        }
        catch
        {
            Abandon(panel);
            throw;
        }
        panels[name] = panel;
        Show(panel, para);
    }

    /// <summary>Reports "OpenPanel" with the panel's class name, then opens it like <see cref="Open{T}"/>.</summary>
    public void Open1<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(List<object>? para = null)
        where T : PanelBase, new()
    {
        EventTrack?.Invoke(OpenPanelEvent, PanelNameProperty, typeof(T).FullName!);
        Open<T>(para);
    }

    /// <summary>Shows the loading screen, builds <paramref name="panel"/> behind it and opens it about a second later.</summary>
    public IEnumerator OpenLoading(Type type, PanelBase panel, List<object>? para)
    {
        Open<LoadingPanel>([LoadingPanel.FullFill]);
        if (!LoadingStep(panel, () => Build(panel))) yield break;
        yield return new WaitSeconds(LoadingStepSeconds);
        if (!LoadingStep(panel, panel.Inited)) yield break;
        yield return new WaitSeconds(LoadingStepSeconds);
        panels[type.FullName!] = panel;
        if (!LoadingStep(panel, () => Show(panel, para))) yield break;
        Close(LoadingName);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time, whichever panels close meanwhile.</summary>
    public Routine InvokeBeyondPanels(Action action, float delaySeconds) => StartUp.Invoke(action, delaySeconds);

    public void Close(string name)
    {
        if (panels.TryGetValue(name, out var panel)) panel.CloseAnimation();
    }

    /// <summary>Closes the dialog drawn in front of the others (the desktop's Esc); false when no dialog is open.</summary>
    public bool CloseFrontWindow()
    {
        var front = panels.Values
            .Where(p => p.isWindow && !p.isCaching && !p.panelTransform.IsDestroyed)
            .MaxBy(p => p.panelTransform.SiblingIndex);
        if (front is null) return false;
        Close(front.GetType().FullName!);
        return true;
    }

    public void AddPanelStack([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type, List<object>? para) => panelItems.Push(new PanelItem(type, para));

    public void OrderOpenPanels()
    {
        if (panelItems.Count > 0) OpenPanelItem(panelItems.Pop(), 0f);
    }

    /// <summary>Advances the queue when the panel it last opened has closed.</summary>
    public void openNextPanel(string name)
    {
        if (checkNextPanel(name)) OpenPanelItem(panelItems.Pop(), 0f);
    }

    public bool checkNextPanel(string name) => name == defaultName && panelItems.Count > 0;

    public void OpenPanelItem(PanelItem item, float time)
    {
        defaultName = item.panel.FullName!;
        Open(item.panel, item.para);
    }

    /// <summary>
    /// One build step behind the loading screen. A step that fails must not leave the player in front of a
    /// loading screen that never closes, nor a half-built panel on screen: both go, and the error is logged.
    /// </summary>
    private bool LoadingStep(PanelBase panel, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception($"building {panel.PanelName} behind the loading screen", ex);
            Abandon(panel);
            Close(LoadingName);
            return false;
        }
    }

    private void Show(PanelBase panel, List<object>? para)
    {
        panel.OnShow(para);
        panel.OpenAnimation();
        Shown?.Invoke(panel);
    }

    /// <summary>Removes what a panel that failed to build left behind: its entry and its UI object.</summary>
    private void Abandon(PanelBase panel)
    {
        if (panels.TryGetValue(panel.PanelName, out var registered) && registered == panel) panels.Remove(panel.PanelName);
        panel.panelTransform?.Destroy();
    }

    private static PanelBase Create([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(PanelBase).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a panel class", nameof(type));
        return (PanelBase)Activator.CreateInstance(type)!;
    }

    /// <summary>Instantiates the panel's UI object and moves it onto its canvas, keeping its local placement.</summary>
    private void Build(PanelBase panel)
    {
        panel.Init(StartUp.Host);
        panel.panelTransform.SetParent(panelOrders[panel.panelOrder], keepWorld: false);
    }

    private static Node? FindInScene(Scene scene, string name)
    {
        foreach (var node in scene.Roots)
            if (FindInTree(node, name) is { } found) return found;
        return null;
    }

    private static Node? FindInTree(Node node, string name)
    {
        if (node.Name == name) return node;
        foreach (var child in node.Children)
            if (FindInTree(child, name) is { } found) return found;
        return null;
    }

    private static Node? DirectChild(Node parent, string name) => parent.Children.FirstOrDefault(c => c.Name == name);
}
