using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.Backend;

/// <summary>
/// Alt with an arrow key nudges the part the touch area moves by a pixel on the screen, ten with Shift as well; a
/// held key repeats. Plain arrows stay the keyboard focus's, which every screen moves with them, so the two never
/// fight over one key press; nor does either reach a text field that has the keys.
/// </summary>
public sealed class PartNudge : Component
{
    public const float Step = 1f;
    public const float ShiftStep = 10f;

    protected override void Update()
    {
        if (Host.Events.Focused is not null || Node.GetComponent<MoveItem>() is not { CanAct: true, m_Rect: { } part }) return;
        foreach (var e in Host.Input.Events)
        {
            if (e.Kind != InputEventKind.KeyDown || !e.Modifiers.HasFlag(KeyModifiers.Alt) || e.Modifiers.HasFlag(KeyModifiers.Ctrl)) continue;
            if (Direction(e.Key) is not { } direction) continue;
            part.WorldPivot += direction * (e.Modifiers.HasFlag(KeyModifiers.Shift) ? ShiftStep : Step);
        }
    }

    /// <summary>The way an arrow points on the screen (y up).</summary>
    private static Vector2? Direction(Key key) => key switch
    {
        Key.Left => new Vector2(-1f, 0f),
        Key.Right => new Vector2(1f, 0f),
        Key.Up => new Vector2(0f, 1f),
        Key.Down => new Vector2(0f, -1f),
        _ => null,
    };
}
