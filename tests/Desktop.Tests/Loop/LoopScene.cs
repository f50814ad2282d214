using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Tests.Loop;

/// <summary>A scene whose frames take a set time on the manual clock and draw from a set frame on.</summary>
internal sealed class LoopScene(ManualClock clock, LoopWindow window) : IDesktopScene
{
    private readonly DrawList drawn = new();

    public TimeSpan FrameCost { get; init; } = TimeSpan.FromMilliseconds(4);

    /// <summary>The first frame (counting from 1) that draws anything; null for a scene that never draws.</summary>
    public int? DrawsFrom { get; init; } = 1;

    /// <summary>A frame (counting from 1) that throws.</summary>
    public int? ThrowsOn { get; init; }

    public int Ran { get; private set; }
    public int RedrawsAsked { get; private set; }
    public bool NeedsRedraw { get; set; } = true;
    public TimeSpan? IdleWaitLimit { get; init; }
    public bool IsQuitting { get; set; }
    public DrawList LastDrawList => drawn;
    public int TreeVersion => 0;

    public void RunFrame()
    {
        Ran++;
        window.Poll([]);
        clock.Advance(FrameCost.TotalSeconds);
        if (Ran == ThrowsOn) throw new InvalidOperationException($"frame {Ran} broke");
        if (Ran >= DrawsFrom && drawn.Commands.Count == 0) drawn.Add(default);
    }

    public void RequestRedraw() => RedrawsAsked++;
    public void DescribeNodes(List<UiNodeRect> into) { }
    public string? FocusedPath => null;
}
