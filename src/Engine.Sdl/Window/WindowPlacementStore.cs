namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Reads and writes a <see cref="WindowPlacement"/> in the preferences. A stored value of the wrong kind or out of
/// range (a hand-edited or damaged file) is not used: the window then opens at its default size.
/// </summary>
public static class WindowPlacementStore
{
    public const int MinSide = 200;
    public const int MaxSide = 16384;
    /// <summary>Positions further out than this are no desktop's; multi-monitor layouts stay well inside it.</summary>
    public const int MaxOffset = 65536;

    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string XKey = "window.x";
    private const string YKey = "window.y";
    private const string FullscreenKey = "window.fullscreen";
    private const string DisplayKey = "window.display";
    private const int NoPosition = int.MinValue;

    public static WindowPlacement? Load(Prefs prefs)
    {
        var width = prefs.GetInt(WidthKey);
        var height = prefs.GetInt(HeightKey);
        if (width is < MinSide or > MaxSide || height is < MinSide or > MaxSide) return null;
        var x = prefs.GetInt(XKey, NoPosition);
        var y = prefs.GetInt(YKey, NoPosition);
        var placed = Math.Abs((long)x) <= MaxOffset && Math.Abs((long)y) <= MaxOffset;
        var display = prefs.GetString(DisplayKey);
        return new WindowPlacement(width, height, placed ? x : null, placed ? y : null, prefs.GetInt(FullscreenKey) == 1,
            display.Length > 0 ? display : null);
    }

    public static void Save(Prefs prefs, WindowPlacement placement)
    {
        prefs.SetInt(WidthKey, placement.Width);
        prefs.SetInt(HeightKey, placement.Height);
        prefs.SetInt(XKey, placement.X ?? NoPosition);
        prefs.SetInt(YKey, placement.Y ?? NoPosition);
        prefs.SetInt(FullscreenKey, placement.Fullscreen ? 1 : 0);
        prefs.SetString(DisplayKey, placement.Display ?? "");
    }
}
