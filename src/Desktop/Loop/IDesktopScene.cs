using DressUp.Engine.Backend;

namespace DressUp.Desktop.Loop;

/// <summary>What the desktop frame loop drives: a scene that polls its window, updates and draws one frame at a time.</summary>
public interface IDesktopScene
{
    /// <summary>True while something is pending (animation, delayed work) that needs frames without input.</summary>
    bool NeedsRedraw { get; }
    /// <summary>How long the scene may sleep before delayed work falls due; null when nothing waits.</summary>
    TimeSpan? IdleWaitLimit { get; }
    bool IsQuitting { get; }
    /// <summary>What the last drawn frame drew.</summary>
    DrawList LastDrawList { get; }
    /// <summary>Changes whenever nodes were added, removed, moved or changed text.</summary>
    int TreeVersion { get; }

    /// <summary>Polls input, updates and, when something changed, draws and presents.</summary>
    void RunFrame();

    /// <summary>Makes the next frame draw even if nothing changed (the bench measures drawn frames).</summary>
    void RequestRedraw();

    /// <summary>Every active node with its rect in window pixels (top-left origin) and its full path.</summary>
    void DescribeNodes(List<UiNodeRect> into);

    /// <summary>The path of the control with the keyboard focus while its ring shows; null otherwise.</summary>
    string? FocusedPath { get; }
}
