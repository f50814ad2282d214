namespace DressUp.Game.Tests.Reliability;

/// <summary>The test assembly run as a program: the child process that the kill test starts and kills.</summary>
public static class Program
{
    public static int Main(string[] args) =>
        args is [WorkBurst.Command, var dataDir, var first, var end]
            ? WorkBurst.Run(dataDir, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(end, System.Globalization.CultureInfo.InvariantCulture))
            : 2;
}
