using DressUp.Engine;
using QF;

/// <summary>
/// A saved work drawn once into a picture the size its gallery cell shows it at. The cell then draws one quad instead
/// of its avatar's twenty-odd parts, and once no cell in view shows live parts their textures can go: a gallery
/// page costs a picture a cell rather than every part's texture for as long as the gallery is open.
/// </summary>
public static class WorkPicture
{
    /// <summary>
    /// Draws <paramref name="work"/> on a fresh avatar under <paramref name="parent"/> at <paramref name="scale"/> and
    /// leaves its picture in its place; the live avatar stays when no picture can be drawn (no renderer, no size yet).
    /// Null, with a log line, when there is no avatar template.
    /// </summary>
    public static Node? Show(GameHost host, Node parent, AvatarDressData work, float scale)
    {
        var avatar = WorkPreview.Create(host.Scene, parent, scale);
        if (avatar is null) return null;
        avatar.DressUpAll(work);
        var root = avatar.transform;
        var drawScale = DrawScale(parent, scale);
        // The parts decode one after another as the picture draws them. Decoding them side by side on the decode
        // workers opened a gallery about twice as fast, but raised its peak resident memory by 3 to 6 MB.
        var pixels = root.Size * drawScale;
        var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        if (width <= 0 || height <= 0 || host.DrawAlone(root, width, height, Color.Clear) is not { } rgba) return root;
        foreach (var part in root.Children.ToList()) part.Destroy();
        var picture = root.AddComponent<Image>();
        picture.Sprite = new Sprite($"work {work.roleID}", width, height, rgba);
        picture.RaycastTarget = false;
        return root;
    }

    /// <summary>Window pixels per design unit of an avatar at <paramref name="scale"/> under <paramref name="node"/>: the scale times its canvas's.</summary>
    public static float DrawScale(Node node, float scale)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) return scale * canvas.ScaleFactor;
        return scale;
    }
}
