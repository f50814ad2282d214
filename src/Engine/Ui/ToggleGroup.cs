namespace DressUp.Engine;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/>, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on) t.IsOn = false;
    }

    protected internal override void OnCloned(CloneMap map) => toggles = new List<Toggle>();
}
