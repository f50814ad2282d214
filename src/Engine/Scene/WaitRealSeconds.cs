namespace DressUp.Engine;

/// <summary>Yielded from a routine: resume after this much real time since the yield.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
