namespace QF;

/// <summary>The canvas a panel lives on; the canvases are the children of "CanvasRoot" with these names.</summary>
public enum PanelOrder
{
    /// <summary>Full screens.</summary>
    Canvas = 0,
    /// <summary>Effects above the screens.</summary>
    CanvasEffect = 1,
    /// <summary>Dialogs and secondary screens.</summary>
    CanvasWindows = 2,
    /// <summary>The loading screen and toasts.</summary>
    CanvasTips = 3,
    /// <summary>Advertisement overlays.</summary>
    CanvasAD = 4,
}
