namespace DressUp.Engine;

/// <summary>Fades, disables or makes click-through a whole subtree; its settings multiply with the groups above.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set { var v = Math.Clamp(value, 0f, 1f); if (v != alpha) { alpha = v; MarkDirty(); } } }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Starts a new chain: the groups above no longer apply below this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when a live canvas group at or above <paramref name="node"/> is not interactable.</summary>
    public static bool AllowInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is CanvasGroup { IsActiveAndEnabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
        return true;
    }
}
