using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Walks the scene back to front into a draw list and records what the pointer can hit. Nodes whose rect
/// lies outside the current clip are neither drawn nor hit; masks clip their children.
/// </summary>
internal sealed class SceneDrawer
{
    public void Build(Scene scene, DrawList list, List<HitTarget> hits, ITextMeasurer measurer, Vector2 screen)
    {
        list.Clear();
        hits.Clear();
        var context = new DrawContext(list, measurer, screen.Y);
        var full = new RectF(0f, 0f, screen.X, screen.Y);
        var roots = scene.Roots
            .Select((node, index) => (node, index, order: node.GetComponent<Canvas>()?.SortOrder ?? 0))
            .OrderBy(r => r.order).ThenBy(r => r.index)
            .Select(r => r.node)
            .ToArray();
        foreach (var root in roots)
            Visit(root, root.Placement, 1f, true, full, context, hits);
    }

    private static void Visit(Node node, ScreenPlacement placement, float alpha, bool blocks, RectF clip, DrawContext context, List<HitTarget> hits)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
            if (c is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            }
        var bounds = placement.Bounds(node.Rect);
        var visible = bounds.Overlaps(clip);
        context.Placement = placement;
        context.Alpha = alpha;
        context.Clip = clip;
        var masks = false;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is RectMask) masks = true;
            if (!visible) continue;
            if (c is IDrawable drawable) Draw(drawable, c, context);
            if (c is Graphic { RaycastTarget: true } graphic && blocks) hits.Add(new HitTarget(graphic, clip));
        }
        if (node.ChildCount == 0) return;
        var childClip = masks ? clip.Intersect(bounds) : clip;
        if (masks) context.List.Add(DrawCommand.PushClip(context.ToWindow(childClip)));
        foreach (var child in node.Children)
            Visit(child, placement.Child(child), alpha, blocks, childClip, context, hits);
        if (masks) context.List.Add(DrawCommand.PopClip());
    }

    private static void Draw(IDrawable drawable, Component component, DrawContext context)
    {
        try
        {
            drawable.Draw(context);
        }
        catch (Exception ex)
        {
            Log.Exception($"{component.GetType().Name}.Draw on '{component.Node.Path}'", ex);
        }
    }
}
