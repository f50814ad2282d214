/*
 * Names the process exit codes that Program returns, some passed up from DesktopApp.Run.
 */
namespace DressUp.Desktop;

public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 3;
    public const int AlreadyRunning = 4;
    public const int DataFolderUnusable = 5;
}
