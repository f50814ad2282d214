using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Walks the scene back to front into a draw list and records what the pointer can hit. Canvases that cover
/// the screen are drawn after the rest, by sort order. Nodes whose rect lies outside the current clip are
/// neither drawn nor hit; masks clip their children.
/// </summary>
internal sealed class SceneDrawer
{
    private readonly List<(Node Node, float Alpha, bool Blocks)> canvases = new();

    /// <param name="last">When given, the list ends with this node's subtree: nothing drawn after it is added.</param>
    public void Build(Scene scene, DrawList list, List<HitTarget> hits, ITextMeasurer measurer, Vector2 screen, Node? last = null)
    {
        list.Clear();
        hits.Clear();
        canvases.Clear();
        var walk = new Walk(new DrawContext(list, measurer, screen.Y), hits, canvases, new RectF(0f, 0f, screen.X, screen.Y), last);
        foreach (var root in scene.Roots)
            walk.Visit(root, root.Placement, 1f, true, walk.Screen, deferCanvas: true);
        var ordered = canvases
            .Select((c, index) => (c, index, order: c.Node.GetComponent<Canvas>()!.SortOrder))
            .OrderBy(x => x.order).ThenBy(x => x.index)
            .Select(x => x.c)
            .ToArray();
        foreach (var (node, alpha, blocks) in ordered)
            walk.Visit(node, node.Placement, alpha, blocks, walk.Screen, deferCanvas: false);
    }

    /// <summary>
    /// Lists <paramref name="node"/>'s subtree alone, as if the node were the screen: its rect fills
    /// <paramref name="width"/> × <paramref name="height"/> pixels, whatever its scale, its parents and the canvases
    /// above it. Drawn at that size, not scaled from the screen's, so sprites and text are as sharp as they can be.
    /// </summary>
    public void BuildAlone(Node node, DrawList list, ITextMeasurer measurer, int width, int height)
    {
        list.Clear();
        canvases.Clear();
        var rect = node.Rect;
        var scale = new Vector2(width / rect.Width, height / rect.Height);
        var placement = new ScreenPlacement(new Vector2(-rect.X * scale.X, -rect.Y * scale.Y), scale, 0f);
        var target = new RectF(0f, 0f, width, height);
        var walk = new Walk(new DrawContext(list, measurer, height), new List<HitTarget>(), canvases, target, null);
        walk.Visit(node, placement, 1f, true, target, deferCanvas: false);
    }

    private sealed class Walk(DrawContext context, List<HitTarget> hits, List<(Node, float, bool)> canvases, RectF screen, Node? last)
    {
        private bool ended;

        public RectF Screen { get; } = screen;

        public void Visit(Node node, ScreenPlacement placement, float alpha, bool blocks, RectF clip, bool deferCanvas)
        {
            if (ended || !node.ActiveSelf || node.IsDestroyed) return;
            if (deferCanvas && node.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                canvases.Add((node, alpha, blocks));
                return;
            }
            foreach (var c in node.Components)
                if (c is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                }
            // A group that is invisible and lets clicks through hides its whole subtree: nothing to draw or hit.
            if (alpha <= 0f && !blocks) return;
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
                if (c is IDrawable drawable) Draw(drawable, c);
                if (c is Graphic { RaycastTarget: true } graphic && blocks) hits.Add(new HitTarget(graphic, clip));
            }
            // A mask outside the clip leaves its children nothing to draw into: a list of masked cells scrolled out of
            // view costs one visit per cell, not one per node of each cell.
            if (node.ChildCount == 0 || (masks && !visible))
            {
                ended |= node == last;
                return;
            }
            var childClip = masks ? clip.Intersect(bounds) : clip;
            if (masks) context.List.Add(DrawCommand.PushClip(context.ToWindow(childClip)));
            // Canvases nested in a canvas draw in place with it; deferring stops once inside one.
            foreach (var child in node.Children)
                Visit(child, placement.Child(child), alpha, blocks, childClip, deferCanvas);
            // Clips still close after the end, so the list stays balanced.
            if (masks) context.List.Add(DrawCommand.PopClip());
            ended |= node == last;
        }

        private void Draw(IDrawable drawable, Component component)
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
}
