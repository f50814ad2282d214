/*
 * Holds the fixed geometry, timings and colours that DemoScene draws with. The scene uses the same
 * rects for painting, after mapping them to window pixels, and for hit tests, after mapping the
 * pointer back to canvas units, so moving a rect here moves both its picture and its clickable
 * area.
 */
using DressUp.Engine;

namespace DressUp.Desktop.Demo;

/// <summary>Where the demo's parts sit, in canvas units of the reference layout (top-left origin, y down).</summary>
internal static class DemoLayout
{
    public static readonly RectF Title = new(60, 60, 960, 110);
    public static readonly RectF Image0 = new(140, 200, 180, 180);
    public static readonly RectF Image1 = new(360, 200, 180, 180);
    public static readonly RectF Button = new(580, 210, 360, 160);
    public static readonly RectF Input = new(140, 430, 800, 110);
    public static readonly RectF Scroll = new(140, 580, 800, 900);
    public static readonly RectF FadePanel = new(140, 1530, 800, 300);

    public const float TitleFontSize = 72;
    /// <summary>
    /// Font sizes are canvas units too and shrink with the window: at 540x960 the scale is 0.5, so
    /// 48 is drawn at 24 pixels.
    /// </summary>
    public const float LabelFontSize = 48;
    public const float InputPadding = 24;
    public const float CaretWidth = 4;
    public const float Image1Rotation = 15;

    /// <summary>
    /// DemoBehaviour keeps its own count, so a change here does not reach the template demo.
    /// </summary>
    public const int CellCount = 50;
    public const float CellHeight = 130;
    public const float CellGap = 10;
    /// <summary>
    /// Used twice: it narrows a cell by 20 on both sides of the list (800 to 760) and then indents
    /// the text inside the cell.
    /// </summary>
    public const float CellInset = 20;
    /// <summary>
    /// The last cell has no gap after it: 50 * 140 - 10 = 6990, which leaves 6990 - 900 = 6090
    /// units to scroll.
    /// </summary>
    public const float ContentHeight = CellCount * (CellHeight + CellGap) - CellGap;
    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public const float WheelStep = 150;

    public const int InputCharacterLimit = 40;
    public const float PressedScale = 0.9f;
    public const double PressSeconds = 0.08;
    public const double ReleaseSeconds = 0.12;
    /// <summary>
    /// Also the mark by which a click tells a faded panel from a full one.
    /// </summary>
    public const float FadedAlpha = 0.25f;
    public const double FadeSeconds = 0.5;

    public static readonly Color Background = Color.FromBytes(0xFB, 0xEE, 0xF4);
    public static readonly Color Ink = Color.FromBytes(0x4A, 0x2C, 0x5A);
    public static readonly Color Placeholder = Color.FromBytes(0xA8, 0x94, 0xB0);
    public static readonly Color ButtonFill = Color.FromBytes(0xF2, 0x7A, 0xA8);
    public static readonly Color ButtonText = Color.White;
    public static readonly Color FieldFill = Color.White;
    public static readonly Color FieldFocused = Color.FromBytes(0xFF, 0xF7, 0xD6);
    public static readonly Color ScrollFill = Color.FromBytes(0xE8, 0xDC, 0xF0);
    public static readonly Color CellEven = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color CellOdd = Color.FromBytes(0xFF, 0xE4, 0xEE);
    public static readonly Color PanelFill = Color.FromBytes(0x7A, 0xC8, 0xE8);
    public static readonly Color ImageTint0 = Color.FromBytes(0xFF, 0xB3, 0xC8);
    public static readonly Color ImageTint1 = Color.FromBytes(0xA8, 0xD8, 0xFF);
}
