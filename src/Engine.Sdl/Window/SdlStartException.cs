namespace DressUp.Engine.SdlBackend;

/// <summary>The window could not be had: <see cref="NoDisplay"/> when no display answered, else no renderer could be made.</summary>
public sealed class SdlStartException(string message, bool noDisplay) : Exception(message)
{
    public bool NoDisplay { get; } = noDisplay;
}
