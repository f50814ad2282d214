namespace DressUp.Engine;

/// <summary>
/// A component that lays itself out differently per layout (<see cref="Scene.Layout"/>) in ways a
/// <see cref="LayoutVariant"/> cannot say: it is told after every variant of the scene has been applied.
/// </summary>
public interface ILayoutSwitchHandler
{
    void OnLayoutSwitched(string layout);
}
