namespace DressUp.Engine.Backend;

/// <summary>The mouse cursor's look: the arrow, a hand over what can be clicked, an I-beam over text that can be edited.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    IBeam,
}
