namespace DressUp.Platform.Tests;

/// <summary>The test assembly run as a program: the child process of the crash test.</summary>
public static class Program
{
    public static int Main(string[] args) =>
        args is [SaveFiles.SaveBurst.Command, var folder] ? SaveFiles.SaveBurst.Run(folder) : 2;
}
