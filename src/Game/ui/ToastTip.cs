using System.Numerics;
using DressUp.Engine;

namespace QF;

/// <summary>
/// One pooled toast: a message that floats up by <see cref="RiseDistance"/> over <see cref="RiseSeconds"/> and
/// fades out on the way, then hides until the toolbox starts it again.
/// </summary>
public sealed class ToastTip
{
    public const string TextPath = "Text";
    public const float RiseDistance = 300f;
    public const float RiseSeconds = 1.5f;
    public const float FadeDelaySeconds = 0.8f;
    public const float FadeSeconds = 0.6f;

    public Node transform;
    public CanvasGroup cg;
    public bool isShow;
    public Text text;

    /// <exception cref="InvalidOperationException">The toast object lacks its canvas group or its "Text" child.</exception>
    public ToastTip(Node transform)
    {
        this.transform = transform;
        cg = transform.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"toast '{transform.Name}' has no canvas group");
        text = transform.Find(TextPath)?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"toast '{transform.Name}' has no text at '{TextPath}'");
        cg.Alpha = 0f;
        transform.LocalScale = Vector3.Zero;
    }

    public void StartAnimation(string str)
    {
        cg.Alpha = 1f;
        text.Value = str;
        transform.LocalScale = Vector3.One;
        isShow = true;
        transform.LocalPosition = Vector2.Zero;
        var tweens = transform.Scene!.Host.Tweens;
        // A new start replaces whatever is left of an earlier one, so two rises never fight over the object.
        tweens.KillTweensOf(transform);
        tweens.MoveLocalY(transform, RiseDistance, RiseSeconds).SetEase(Ease.Linear).WhenComplete(Hide);
        tweens.Fade(cg, 0f, FadeSeconds).SetDelay(FadeDelaySeconds);
    }

    /// <summary>Shrinks the toast to nothing, so it takes no space and no pointer, and marks it idle.</summary>
    public void Hide()
    {
        transform.LocalScale = Vector3.Zero;
        isShow = false;
    }
}
