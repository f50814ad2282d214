namespace DressUp.ContentGen.Parts;

/// <summary>Which sprite of an item a painter draws: the single sprite, or the lower or upper one of a two-layer part.</summary>
public enum Layer
{
    Single,
    Down,
    Up,
}
