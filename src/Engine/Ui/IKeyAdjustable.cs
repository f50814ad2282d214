namespace DressUp.Engine;

/// <summary>
/// A control whose value the Left and Right keys change while it has the keyboard focus (a slider), instead of
/// moving the focus on; Up, Down and Tab still leave it.
/// </summary>
public interface IKeyAdjustable
{
    /// <summary>Moves the value one step: -1 for Left, +1 for Right.</summary>
    void Adjust(int direction);
}
