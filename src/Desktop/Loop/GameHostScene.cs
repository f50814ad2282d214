using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Loop;

/// <summary>The engine's host as the desktop loop sees it.</summary>
public sealed class GameHostScene(GameHost host, IRenderer renderer) : IDesktopScene
{
    private bool forceDraw;

    public bool NeedsRedraw => host.NeedsRedraw;
    public TimeSpan? IdleWaitLimit => host.SecondsUntilScheduledWork is { } s ? TimeSpan.FromSeconds(s) : null;
    public bool IsQuitting => host.IsQuitting;
    public DrawList LastDrawList => host.LastDrawList;
    public int TreeVersion { get; private set; }

    public void RunFrame()
    {
        host.RunFrame();
        if (host.LastFrameRendered) TreeVersion++;
        // The host skips presenting a frame identical to the last; a forced frame must still reach the screen.
        else if (forceDraw) renderer.Render(host.LastDrawList);
        forceDraw = false;
    }

    public void RequestRedraw()
    {
        forceDraw = true;
        host.RequestRedraw();
    }

    public string? FocusedPath => host.KeyboardFocus is { RingShown: true, Focused: { } focused } ? focused.Path : null;

    public void DescribeNodes(List<UiNodeRect> into)
    {
        foreach (var root in host.Scene.Roots) Describe(root, host.Viewport, into);
    }

    private static void Describe(Node node, Viewport viewport, List<UiNodeRect> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var r = viewport.ScreenToWindow(node.ScreenRect);
        into.Add(new UiNodeRect(node.Path, Finite(r.X), Finite(r.Y), Finite(r.Width), Finite(r.Height), TextOf(node)));
        foreach (var child in node.Children) Describe(child, viewport, into);
    }

    /// <summary>JSON has no infinity or NaN: a node scaled out of all measure is described at the edge of the float range.</summary>
    private static float Finite(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, float.MinValue, float.MaxValue);

    private static string? TextOf(Node node) =>
        node.GetComponent<InputField>()?.Text ?? node.GetComponent<Text>()?.Value;
}
