namespace DressUp.Desktop;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 3;
    public const int AlreadyRunning = 4;
    public const int DataFolderUnusable = 5;
    /// <summary>An exception no code caught ended the game (after it was logged and what the game held was written).</summary>
    public const int Crashed = 6;
}
