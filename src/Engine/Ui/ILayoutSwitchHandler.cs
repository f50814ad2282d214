namespace DressUp.Engine;

/// <summary>
/// A component that follows a switch of the scene's layout (<see cref="Scene.Layout"/>) in ways a
/// <see cref="LayoutVariant"/> cannot say: it is told before anything moves, and again once every variant has been
/// applied and the scene laid out in the new layout.
/// </summary>
public interface ILayoutSwitchHandler
{
    void OnLayoutSwitching(string from);

    void OnLayoutSwitched(string to);
}
