namespace DressUp.Engine;

/// <summary>Yielded from a routine: resume after this frame is drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
