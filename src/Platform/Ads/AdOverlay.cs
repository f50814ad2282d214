using System.Globalization;
using System.Numerics;
using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>
/// A simulated full-screen ad: a dimmed cover over the whole window that takes every pointer event, a placeholder
/// card with a countdown, and a close button. A rewarded video earns its reward when the countdown ends, and only
/// then offers its close button; until then it offers a skip that forfeits the reward. An interstitial offers its
/// close button once its countdown ends.
/// </summary>
internal sealed class AdOverlay
{
    public const string RootName = "AdOverlay";
    public const string CloseButtonName = "closeBtn";
    public const string SkipButtonName = "skipBtn";
    public const string CountdownName = "Countdown";

    private static readonly Vector2 CardSize = new(900f, 1100f);
    private static readonly Vector2 CloseSize = new(300f, 120f);
    private static readonly Vector2 SkipSize = new(520f, 120f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 CloseOffset = new(-190f, -110f);
    private static readonly Vector2 SkipOffset = new(0f, 180f);

    private readonly AdKind kind;
    private readonly Action onCountdownEnd;
    private readonly Action<bool> onClosed;
    private readonly Text countdown;
    private readonly Node closeButton;
    private readonly Node? skipButton;
    private bool countdownEnded;
    private bool closed;
    private float remaining;

    /// <param name="onClosed">Called once the overlay is gone, with whether its countdown had ended.</param>
    public AdOverlay(Scene scene, Node parent, AdKind kind, string sceneId, float seconds, Action onCountdownEnd, Action<bool> onClosed)
    {
        this.kind = kind;
        this.onCountdownEnd = onCountdownEnd;
        this.onClosed = onClosed;
        remaining = seconds;

        Root = AdWidgets.Stretched(scene, RootName, parent);
        AdWidgets.Fill(Root, AdWidgets.Dim);

        var card = AdWidgets.Placed(scene, "Card", Root, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        AdWidgets.Fill(card, AdWidgets.Card).RaycastTarget = false;
        var title = AdWidgets.Label(scene, "Title", card, kind == AdKind.RewardedVideo ? "Rewarded video" : "Interstitial", 64f, AdWidgets.Ink);
        title.Node.AnchorMin = new Vector2(0f, 0.75f);
        var body = AdWidgets.Label(scene, "Body", card, $"Simulated advertisement\n{sceneId}", 44f, AdWidgets.Ink);
        body.Node.AnchorMin = new Vector2(0f, 0.35f);
        body.Node.AnchorMax = new Vector2(1f, 0.75f);
        countdown = AdWidgets.Label(scene, CountdownName, card, "", 52f, AdWidgets.Ink);
        countdown.Node.AnchorMax = new Vector2(1f, 0.35f);

        closeButton = AdWidgets.Button(scene, CloseButtonName, Root, TopRight, CloseOffset, CloseSize, "Close", Close).Node;
        closeButton.SetActive(false);
        if (kind == AdKind.RewardedVideo)
            skipButton = AdWidgets.Button(scene, SkipButtonName, Root, BottomCentre, SkipOffset, SkipSize, "Skip (no reward)", Close).Node;

        ShowRemaining();
        scene.Host.Tweens.Float(() => remaining, v => { remaining = v; ShowRemaining(); }, 0f, seconds)
            .SetEase(Ease.Linear).SetTarget(Root).WhenComplete(EndCountdown);
    }

    public Node Root { get; }

    private void ShowRemaining()
    {
        if (countdownEnded) return;
        var seconds = ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        countdown.Value = kind == AdKind.RewardedVideo ? $"Reward in {seconds} s" : $"Close in {seconds} s";
    }

    private void EndCountdown()
    {
        countdownEnded = true;
        countdown.Value = kind == AdKind.RewardedVideo ? "Reward earned" : "";
        skipButton?.SetActive(false);
        closeButton.SetActive(true);
        onCountdownEnd();
    }

    private void Close()
    {
        if (closed) return;
        closed = true;
        Root.Destroy();
        onClosed(countdownEnded);
    }
}
