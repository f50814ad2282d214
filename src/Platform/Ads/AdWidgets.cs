/*
 * Builds the nodes of the simulated ads in code. Stretched and Placed create and lay out a node,
 * and the other methods add an image, a text or a click handler to one. Nothing is remembered here
 * apart from the shared colours, so callers adjust the result through the component or node they
 * get back.
 */
using System.Numerics;
using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>The few pieces the simulated ads are built from: plain quads, labels and buttons, in canvas units.</summary>
internal static class AdWidgets
{
    public static readonly Color Ink = new(0.24f, 0.16f, 0.25f);
    public static readonly Color Card = new(1f, 0.97f, 0.93f);
    public static readonly Color Dim = new(0.05f, 0.03f, 0.08f, 0.92f);
    public static readonly Color Accent = new(1f, 0.70f, 0.28f);
    public static readonly Color Strip = new(0.56f, 0.78f, 1f);

    /// <summary>A node that fills its parent.</summary>
    public static Node Stretched(Scene scene, string name, Node parent)
    {
        var node = scene.CreateNode(name, parent);
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>
    /// Both anchors are the same point, so the size does not follow the parent and the position is
    /// an offset from that point: anchor (1, 1) with (-190, -110) means 190 left of and 110 below
    /// the top-right corner.
    /// </summary>
    public static Node Placed(Scene scene, string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = scene.CreateNode(name, parent);
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

    public static Image Fill(Node node, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Covers the whole parent until the caller moves its anchors; a minimum of (0, 0.75) leaves it
    /// the top quarter.
    /// </summary>
    public static Text Label(Scene scene, string name, Node parent, string value, float fontSize, Color color)
    {
        var text = Stretched(scene, name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    public static Button Button(Scene scene, string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Action onClick)
    {
        var node = Placed(scene, name, parent, anchor, position, size);
        Fill(node, Accent);
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(scene, "Text", node, label, 44f, Ink);
        return button;
    }
}
