using System.Numerics;

namespace DressUp.Engine;

/// <summary>The rect transform half of a node: anchors, pivot and offsets in canvas units, y up.</summary>
public sealed partial class Node
{
    public static readonly Vector2 DefaultSize = new(100f, 100f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 anchorMin = Centre;
    private Vector2 anchorMax = Centre;
    private Vector2 pivot = Centre;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = DefaultSize;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }
    public Vector3 LocalScale { get => localScale; set => Set(ref localScale, value); }

    /// <summary>Degrees about z, counter-clockwise on screen.</summary>
    public float LocalRotation { get => localRotation; set => Set(ref localRotation, value); }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkDirty();
    }

    /// <summary>
    /// The canvas on this node when no canvas is above it: such a canvas covers the whole screen whatever
    /// its parents are, the way a screen overlay does.
    /// </summary>
    internal Canvas? RootCanvas
    {
        get
        {
            if (GetComponent<Canvas>() is not { } canvas) return null;
            for (var p = Parent; p is not null; p = p.Parent)
                if (p.GetComponent<Canvas>() is not null) return null;
            return canvas;
        }
    }

    private Vector2? RootCanvasSize => RootCanvas?.SizeInUnits;

    /// <summary>The parent's rect in its own pivot-centred space; for a root, the screen in pixels.</summary>
    public RectF ParentRect => Parent?.Rect ?? new RectF(0f, 0f, ScreenSize.X, ScreenSize.Y);

    private Vector2 ScreenSize => Scene?.ScreenSize ?? Canvas.ReferenceResolution;

    public Vector2 Size
    {
        get
        {
            if (RootCanvasSize is { } canvasSize) return canvasSize;
            var parentRect = ParentRect;
            return (anchorMax - anchorMin) * new Vector2(parentRect.Width, parentRect.Height) + sizeDelta;
        }
    }

    /// <summary>The node's rect in its own space, whose origin is the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along the anchors' span so that the node ends up <paramref name="size"/> big.</summary>
    public void SetSize(Vector2 size)
    {
        var parentRect = ParentRect;
        SizeDelta = size - (anchorMax - anchorMin) * new Vector2(parentRect.Width, parentRect.Height);
    }

    /// <summary>The pivot's position in the parent's pivot-centred space (y up).</summary>
    public Vector2 LocalPosition
    {
        get => AnchorReference() + anchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    private Vector2 AnchorReference()
    {
        if (RootCanvasSize is not null) return Vector2.Zero;
        var p = ParentRect;
        var min = new Vector2(p.X, p.Y) + anchorMin * new Vector2(p.Width, p.Height);
        var max = new Vector2(p.X, p.Y) + anchorMax * new Vector2(p.Width, p.Height);
        return min + (max - min) * pivot;
    }

    /// <summary>Where this node sits on the screen: pivot in screen pixels (y up), scale and rotation.</summary>
    public ScreenPlacement Placement
    {
        get
        {
            if (RootCanvas is { } canvas) return canvas.RootPlacement(ScreenSize);
            if (Parent is null) return new ScreenPlacement(LocalPosition, new Vector2(localScale.X, localScale.Y), localRotation);
            return Parent.Placement.Child(this);
        }
    }

    /// <summary>The pivot's screen position (pixels, y up, origin bottom-left).</summary>
    public Vector2 WorldPivot
    {
        get => Placement.Pivot;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            LocalPosition = Parent.Placement.ToLocal(value);
        }
    }

    /// <summary>The bounding box of the node's rect on the screen (pixels, y up, origin bottom-left).</summary>
    public RectF ScreenRect => Placement.Bounds(Rect);

    /// <summary>True when the screen point falls inside this node's (possibly rotated) rect.</summary>
    public bool ContainsScreenPoint(Vector2 point) => Rect.Contains(Placement.ToLocal(point));

    internal void CopyTransformFrom(Node other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        localScale = other.localScale;
        localRotation = other.localRotation;
    }
}
