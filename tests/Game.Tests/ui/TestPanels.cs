/*
 * Supplies the panels that the tests open, each differing in its canvas, cache type or loading
 * flag. JournalPanel derives the template path from the class name and adds its hook calls to one
 * static list, which a test must clear before comparing it.
 */
using QF;

namespace DressUp.Game.Tests.ui;

/// <summary>Panels that write each hook they get into <see cref="Journal"/>, with their class name.</summary>
public abstract class JournalPanel : PanelBase
{
    public static readonly List<string> Journal = new();

    public List<object>? lastPara;
    public int state;

    /// <summary>
    /// Must give the same path as OnInit builds from the runtime type, or the panel would look for
    /// a template that was never written.
    /// </summary>
    public static string TemplatePath<T>() where T : JournalPanel => "Prefabs/Test/" + typeof(T).Name;

    public override void OnInit()
    {
        PanelPath = "Prefabs/Test/" + GetType().Name;
        Record(nameof(OnInit));
    }

    public override void Inited()
    {
        base.Inited();
        Record(nameof(Inited));
    }

    public override void OnShow(List<object>? para)
    {
        // Keeps the very list it was given, so a test can check identity as well as content.
        lastPara = para;
        Record(nameof(OnShow));
    }

    public override void OnShowing() => Record(nameof(OnShowing));
    public override void OnShowed() => Record(nameof(OnShowed));
    public override void OnClosing() => Record(nameof(OnClosing));
    public override void OnClosed() => Record(nameof(OnClosed));

    private void Record(string hook) => Journal.Add(GetType().Name + "." + hook);
}

public sealed class PanelA : JournalPanel;

public sealed class PanelB : JournalPanel;

public sealed class WindowPanel : JournalPanel
{
    public override void OnInit()
    {
        // The base call comes first, as it sets the path and writes the journal entry.
        base.OnInit();
        panelOrder = PanelOrder.CanvasWindows;
    }
}

public sealed class CachedPanel : JournalPanel
{
    /// <summary>
    /// The cache type is set on construction, so it already holds when OnInit runs.
    /// </summary>
    public CachedPanel() => cacheType = CacheType.Cache;
}

public sealed class KeptPanel : JournalPanel
{
    public KeptPanel() => cacheType = CacheType.Always;
}

public sealed class HeavyPanel : JournalPanel
{
    public override void OnInit()
    {
        base.OnInit();
        isLoading = true;
    }
}
