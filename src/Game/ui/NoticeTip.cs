using DressUp.Engine;

namespace QF;

/// <summary>
/// A message the player must be able to read and act on (where a picture went, what failed): it stays
/// <see cref="ShowSeconds"/> seconds, longer than a toast, unless the player closes it or takes one of its actions
/// first. One at a time: a new notice takes the place of the one showing.
/// </summary>
public sealed class NoticeTip
{
    public const string TextPath = "Text";
    public const string ClosePath = "closeBtn";
    public const string ActionPathPrefix = "actions/action";
    public const string ActionTextPath = "Text";
    public const int MaxActions = 2;
    /// <summary>Long enough to read a folder's path and reach for a button.</summary>
    public const float ShowSeconds = 6f;

    private readonly Node root;
    private readonly Text text;
    private readonly (Node Node, Button Button, Text Label)[] actions;
    private Tween? timer;

    /// <exception cref="InvalidOperationException">The notice object lacks one of its parts.</exception>
    public NoticeTip(Node root)
    {
        this.root = root;
        text = UiBind.Get<Text>(root, TextPath);
        UiBind.Get<Button>(root, ClosePath).OnClick.AddListener(Hide);
        actions = Enumerable.Range(0, MaxActions).Select(i =>
        {
            var node = UiBind.Child(root, ActionPathPrefix + i);
            return (node, UiBind.Own<Button>(node), UiBind.Get<Text>(node, ActionTextPath));
        }).ToArray();
        root.SetActive(false);
    }

    public bool IsShowing => root.ActiveSelf;

    /// <summary>The notice's text now, or null when none shows.</summary>
    public string? Shown => IsShowing ? text.Value : null;

    public void Show(string message, IReadOnlyList<NoticeAction> offered)
    {
        if (offered.Count > MaxActions) throw new ArgumentException($"a notice has room for {MaxActions} actions", nameof(offered));
        text.Value = message;
        for (var i = 0; i < MaxActions; i++)
        {
            var (node, button, label) = actions[i];
            button.OnClick.RemoveAllListeners();
            node.SetActive(i < offered.Count);
            if (i >= offered.Count) continue;
            var action = offered[i];
            label.Value = Tools.GetLanguage(action.LabelText);
            button.OnClick.AddListener(() =>
            {
                Hide();
                action.Run();
            });
        }
        root.SetActive(true);
        root.SetAsLastSibling();
        timer?.Kill();
        timer = root.Scene!.Host.Tweens.Timer(ShowSeconds).WhenComplete(Hide);
    }

    public void Hide()
    {
        timer?.Kill();
        timer = null;
        root.SetActive(false);
    }
}
