using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;

namespace DressUp.EndToEnd.Published;

/// <summary>The Windows build played under Wine, as the nearest thing to Windows on this machine: menu, then the editor.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowsUnderWineTests(DisplayFixture fixture) : IDisposable
{
    private const string Wine = "wine";
    /// <summary>A new Wine prefix sets itself up in about ten seconds here; a slow machine gets some room.</summary>
    private static readonly TimeSpan PrefixSetUpTimeout = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo prefix = Directory.CreateTempSubdirectory("dressup-wine-");

    public void Dispose()
    {
        // Wine's server outlives the program for a few seconds; it is this prefix's only and goes with it.
        try { Tools.Run("wineserver", ["-k"], Environment()); }
        catch (InvalidOperationException) { /* no server left to stop */ }
        prefix.Delete(recursive: true);
    }

    [PublishedFact(PublishedBuilds.Windows, needs: Wine)]
    public void The_windows_program_reaches_the_menu_and_a_click_on_girl_opens_the_editor()
    {
        Tools.Run("wineboot", ["-i"], Environment(), PrefixSetUpTimeout);
        var program = Path.Combine(PublishedBuilds.Folder(PublishedBuilds.Windows)!, "Pelorin.exe");
        using var game = GameProcess.Launched(fixture.Display, "wine", program, new Launcher([Wine], Environment()));

        var menu = game.WaitForDump(d => d.Find(GameNodes.Menu.Girl) is not null && d.Find(GameNodes.Loading) is null, GameProcess.StartTimeout);
        Thread.Sleep(300);
        Assert.True(game.Screenshot("menu").DistinctColours(menu.Get(GameNodes.Menu.Panel)) > 50, "the main menu looks blank under Wine");
        new Player(game).OpenEditor(GameNodes.Menu.Girl);
        Assert.True(game.Screenshot("editor").DistinctColours(game.Dump().Get(GameNodes.Editor.Panel)) > 50, "the editor looks blank under Wine");
    }

    /// <summary>
    /// A prefix of this test's own, quiet, without the offers to install Wine's .NET Framework and browser engine, which
    /// the game needs neither of; on this test's display.
    /// </summary>
    private Dictionary<string, string> Environment() => new()
    {
        ["WINEPREFIX"] = prefix.FullName,
        ["WINEDEBUG"] = "-all",
        ["WINEDLLOVERRIDES"] = "mscoree,mshtml=",
        ["DISPLAY"] = fixture.Display.Name,
    };
}
