using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// Creates and advances the host's tweens. A tween first advances in the next tween phase of the frame
/// loop, reads its start value then, and is dropped when it completes, is killed or its target node is
/// destroyed.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new();

    /// <summary>Tweens still playing or paused.</summary>
    public int Count => tweens.Count(t => !t.IsKilled && !t.IsComplete && t.Owner is null);

    /// <summary>
    /// True when some tween changes something every frame. Timers do not: the host sleeps until their next
    /// step (<see cref="SecondsUntilNextTimerStep"/>) instead of running frames that draw nothing new.
    /// </summary>
    public bool IsAnimating => tweens.Any(t => t.Owner is null && t.NeedsFrames);

    /// <summary>Seconds until the next step of a playing timer; null when no timer plays.</summary>
    public double? SecondsUntilNextTimerStep()
    {
        double? soonest = null;
        foreach (var tween in tweens)
            if (tween.Owner is null && tween.SecondsToNextStep is { } s && (soonest is null || s < soonest)) soonest = s;
        return soonest;
    }

    public T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    internal void Advance(float deltaTime)
    {
        foreach (var tween in tweens.ToArray())
            if (tween.Owner is null) tween.Advance(deltaTime);
        tweens.RemoveAll(t => t.Owner is not null || t.IsKilled || t.IsComplete || t.IsTargetGone);
    }

    /// <summary>Kills every tween whose target is <paramref name="node"/>.</summary>
    public void KillTweensOf(Node node, bool complete = false)
    {
        foreach (var tween in tweens.ToArray())
            if (tween.Target == node) tween.Kill(complete);
    }

    public Sequence Sequence() => Add(new Sequence());

    public ValueTween<float> Float(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float>(get, set, end, duration, Lerp));

    /// <summary>A tween that changes nothing and completes after <paramref name="seconds"/>: a timer.</summary>
    public ValueTween<float> Timer(float seconds)
    {
        var t = 0f;
        var timer = Float(() => t, v => t = v, 1f, seconds);
        timer.IsTimer = true;
        return timer;
    }

    public ValueTween<Vector3> Scale(Node node, float end, float duration) => Scale(node, new Vector3(end, end, end), duration);

    public ValueTween<Vector3> Scale(Node node, Vector3 end, float duration) =>
        Targeted(node, new ValueTween<Vector3>(() => node.LocalScale, v => node.LocalScale = v, end, duration, Vector3.Lerp));

    public ValueTween<float> ScaleX(Node node, float end, float duration) =>
        Targeted(node, new ValueTween<float>(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, end, duration, Lerp));

    public ValueTween<float> MoveLocalX(Node node, float end, float duration) =>
        Targeted(node, new ValueTween<float>(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, end, duration, Lerp));

    public ValueTween<float> MoveLocalY(Node node, float end, float duration) =>
        Targeted(node, new ValueTween<float>(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, end, duration, Lerp));

    public ValueTween<float> Rotate(Node node, float endDegrees, float duration) =>
        Targeted(node, new ValueTween<float>(() => node.LocalRotation, v => node.LocalRotation = v, endDegrees, duration, Lerp));

    public ValueTween<float> Fade(CanvasGroup group, float endAlpha, float duration) =>
        Targeted(group.Node, new ValueTween<float>(() => group.Alpha, v => group.Alpha = v, endAlpha, duration, Lerp));

    public ValueTween<float> Fill(Image image, float endAmount, float duration) =>
        Targeted(image.Node, new ValueTween<float>(() => image.FillAmount, v => image.FillAmount = v, endAmount, duration, Lerp));

    public ValueTween<Color> Color(Graphic graphic, Color end, float duration) =>
        Targeted(graphic.Node, new ValueTween<Color>(() => graphic.Color, v => graphic.Color = v, end, duration, LerpColor));

    public ValueTween<float> Alpha(Graphic graphic, float endAlpha, float duration) =>
        Targeted(graphic.Node, new ValueTween<float>(() => graphic.Color.A, v => graphic.Color = graphic.Color.WithAlpha(v), endAlpha, duration, Lerp));

    private ValueTween<T> Targeted<T>(Node node, ValueTween<T> tween)
    {
        tween.SetTarget(node);
        return Add(tween);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Color LerpColor(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}
