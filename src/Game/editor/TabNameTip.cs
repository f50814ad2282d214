using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// The small panel that names the category tab the mouse rests on, just above the tab and kept inside the
/// editor's width. It takes no pointer, so it never hides what is under it from a click.
/// </summary>
public sealed class TabNameTip
{
    public const string TextPath = "Text";
    /// <summary>Canvas units between the tab's top and the tip, and kept between the tip and the screen's sides.</summary>
    public const float Gap = 12f;

    private readonly Node transform;
    private readonly Text text;
    private Node? shownFor;

    public TabNameTip(Node transform)
    {
        this.transform = transform;
        text = UiBind.Get<Text>(transform, TextPath);
        transform.SetActive(false);
    }

    public void Show(Node tab, string name)
    {
        shownFor = tab;
        text.Value = name;
        transform.SetActive(true);
        // Whatever the editor added to itself since it opened must not cover the tip.
        transform.SetAsLastSibling();
        Place(tab);
    }

    /// <summary>Hides the tip if it names <paramref name="tab"/>; a tip that already moved on to another tab stays.</summary>
    public void Hide(Node tab)
    {
        if (shownFor != tab) return;
        shownFor = null;
        transform.SetActive(false);
    }

    private void Place(Node tab)
    {
        var parent = transform.Parent!;
        var top = tab.ScreenRect;
        var local = parent.Placement.ToLocal(new Vector2(top.Center.X, top.YMax));
        var room = parent.Rect;
        var half = transform.Size.X / 2f + Gap;
        var x = room.Width > 2f * half ? Math.Clamp(local.X, room.X + half, room.XMax - half) : local.X;
        transform.LocalPosition = new Vector2(x, local.Y + Gap);
    }
}
