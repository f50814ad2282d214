/*
 * Builds the node trees that tests share, from a canvas down to boxes, lists and buttons. The
 * returned nodes are already in the host's scene, and tests adjust them before stepping frames.
 */
using System.Numerics;

namespace DressUp.Engine.Tests;

/// <summary>Small builders for scenes under a headless host.</summary>
internal static class TestScene
{
    public static Node Canvas(HeadlessHost host, string name = "Canvas")
    {
        var node = host.Scene.CreateNode(name);
        node.AddComponent<Canvas>();
        node.AddComponent<CanvasScaler>();
        return node;
    }

    public static Node Box(Node parent, string name, Vector2 pos, Vector2 size)
    {
        // The parent must already belong to a scene; a detached one fails here with a null
        // reference.
        var node = parent.Scene!.CreateNode(name, parent);
        node.AnchoredPosition = pos;
        node.SizeDelta = size;
        return node;
    }

    /// <summary>A 600 × 600 list under a canvas: a node with an image, and a content node stretched across its top.</summary>
    public static (Node View, Node Content) ScrollList(HeadlessHost host)
    {
        var canvas = Canvas(host);
        var view = Box(canvas, "List", Vector2.Zero, new Vector2(600, 600));
        view.AddComponent<Image>();
        var content = host.Scene.CreateNode("Content", view);
        // Both anchors lie on the view's top edge, so a zero SizeDelta means 600 wide and 0 high.
        // With the pivot at the top, added height extends downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        return (view, content);
    }

    public static (Node Node, Button Button) Button(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var node = Box(parent, name, pos, size);
        node.AddComponent<Image>();
        // Returns the node as well, since position, anchors and the image are reached through it.
        return (node, node.AddComponent<Button>());
    }
}
