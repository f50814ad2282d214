namespace QF;

/// <summary>A pending entry of the panel queue: which panel class to open and with what.</summary>
public sealed class PanelItem
{
    public PanelItem(Type panel, List<object>? para)
    {
        this.panel = panel;
        this.para = para;
    }

    public Type panel;
    public List<object>? para;
}
