using DressUp.Engine;

/// <summary>
/// Which window pixels a picture of a UI rectangle takes. The rectangle is taken where the node really is on
/// screen, through its canvas's real scale, so that any layout and any window size captures what the player sees.
/// </summary>
public static class CaptureArea
{
    /// <summary>
    /// The node's rectangle on screen in whole pixels (origin bottom-left), cut to the window; null when none of
    /// it is on screen.
    /// </summary>
    public static RectI? Of(Node node, int screenWidth, int screenHeight)
    {
        var onScreen = node.ScreenRect.Intersect(new RectF(0, 0, screenWidth, screenHeight));
        var left = (int)MathF.Round(onScreen.X);
        var bottom = (int)MathF.Round(onScreen.Y);
        var width = (int)MathF.Round(onScreen.XMax) - left;
        var height = (int)MathF.Round(onScreen.YMax) - bottom;
        return width > 0 && height > 0 ? new RectI(left, bottom, width, height) : null;
    }
}
