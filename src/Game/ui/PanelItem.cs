using System.Diagnostics.CodeAnalysis;

namespace QF;

/// <summary>A pending entry of the panel queue: which panel class to open and with what.</summary>
public sealed class PanelItem
{
    public PanelItem([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type panel, List<object>? para)
    {
        this.panel = panel;
        this.para = para;
    }

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    public Type panel;
    public List<object>? para;
}
