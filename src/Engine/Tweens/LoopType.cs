namespace DressUp.Engine;

public enum LoopType
{
    /// <summary>Each loop plays from the start value again.</summary>
    Restart,
    /// <summary>Every other loop plays backwards.</summary>
    Yoyo,
}
