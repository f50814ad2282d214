namespace DressUp.Engine;

/// <summary>Clips the node's children to its rect: outside it nothing is drawn or hit.</summary>
public sealed class RectMask : Component
{
}
