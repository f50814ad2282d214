using DressUp.Platform.SaveFiles;

namespace DressUp.Platform.Tests.SaveFiles;

/// <summary>
/// Rewrites one save file as fast as it can, printing each number once it is on disk, until it is killed.
/// Each file holds a counter and a payload whose length follows from it, so a reader can tell a whole file
/// from a mixed or half-written one.
/// </summary>
public static class SaveBurst
{
    public const string Command = "save-burst";
    public const string FileName = "burst.mirl";
    public const string CounterKey = "n";
    public const string PayloadKey = "payload";

    public static string Payload(int n) => new('x', 20_000 + n % 7_919);

    public static int Run(string folder)
    {
        var library = Fixtures.Library(folder);
        var file = library.Open(FileName, Fixtures.OnDisk);
        for (var n = file.Load(CounterKey, 0) + 1; ; n++)
        {
            file.Save(CounterKey, n);
            file.Save(PayloadKey, Payload(n));
            file.Sync();
            Console.Out.WriteLine(n);
        }
    }
}
