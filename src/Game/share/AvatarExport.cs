using DressUp.Engine;

/// <summary>
/// Pictures of an avatar at a multiple of its designed size, drawn off screen from the avatar itself rather than
/// read from the window, so they are as sharp at 4× as at 1×. The picture holds the avatar alone: its background
/// item too unless the background is to be transparent, and never the bubble's typing hint.
/// </summary>
public static class AvatarExport
{
    public static readonly int[] Scales = [1, 2, 4];

    /// <summary>What a picture without transparency shows where the avatar leaves the frame empty.</summary>
    public static readonly Color OpaqueBackground = Color.White;

    /// <summary>The picture's size in pixels: the avatar frame's designed size times <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeOf(BodyItem avatar, int scale)
    {
        var rect = avatar.transform.Rect;
        return ((int)MathF.Round(rect.Width * scale), (int)MathF.Round(rect.Height * scale));
    }

    /// <summary>
    /// Draws the picture and writes it as an RGBA PNG under a new name in <paramref name="folder"/>; returns its path,
    /// or null, with a log line, when it could not be drawn or written. A failed write leaves no file behind.
    /// </summary>
    public static string? Export(GameHost host, BodyItem avatar, int scale, bool transparent, string folder)
    {
        var started = host.Time.RealtimeSinceStartup;
        if (Draw(host, avatar, scale, transparent) is not { } png) return null;
        try
        {
            var path = PictureFile.Write(folder, host.Time.UtcNow, png);
            Log.Info($"exported a {scale}x picture (transparent: {transparent}) in {(host.Time.RealtimeSinceStartup - started) * 1000f:F0} ms: {path}");
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the exported picture could not be written to {folder}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The picture as a PNG (RGBA), or null, with a log line, when it could not be drawn.</summary>
    public static byte[]? Draw(GameHost host, BodyItem avatar, int scale, bool transparent)
    {
        var (width, height) = SizeOf(avatar, scale);
        var background = transparent ? avatar.CategoryNode(BigEquipType.Background) : null;
        var backgroundShown = background?.ActiveSelf == true;
        var bubble = avatar.inputText;
        var bubbleEditable = bubble?.Interactable == true;
        byte[]? rgba;
        try
        {
            // Hidden only while the picture is drawn, within this call, so no frame shows the avatar without them.
            if (backgroundShown) background!.SetActive(false);
            if (bubble is not null) bubble.Interactable = false;
            rgba = host.DrawAlone(avatar.transform, width, height, transparent ? Color.Clear : OpaqueBackground);
        }
        finally
        {
            if (backgroundShown) background!.SetActive(true);
            if (bubble is not null) bubble.Interactable = bubbleEditable;
        }
        if (rgba is null)
        {
            Log.Error($"no {width}x{height} picture of '{avatar.transform.Name}': the renderer drew nothing");
            return null;
        }
        return PngCodec.EncodeRgba(rgba, width, height);
    }
}
