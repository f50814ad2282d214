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
        var node = parent.Scene!.CreateNode(name, parent);
        node.AnchoredPosition = pos;
        node.SizeDelta = size;
        return node;
    }

    public static (Node Node, Button Button) Button(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var node = Box(parent, name, pos, size);
        node.AddComponent<Image>();
        return (node, node.AddComponent<Button>());
    }
}
