/*
 * Puts a named pipe at each of four paths the game uses, starts the game on that folder and checks
 * that the menu panel appears. Opening a pipe for reading normally blocks until a writer comes, so
 * a start that opened one would hang rather than fail.
 */
using System.Diagnostics;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>Pipes where the player's files belong: the game opens none of them and reaches its menu.</summary>
public sealed class SpecialFilesTests
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly string[] Files = [DraftStore.FileName, "GlobleData/GlobleData.mirl", AppPaths.PrefsFileName, "logs/game.log"];

    [Fact]
    public async Task A_pipe_named_like_the_draft_the_save_the_prefs_or_the_log_never_blocks_the_start()
    {
        // Windows has no mkfifo command, so there the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var dataDir = Directory.CreateTempSubdirectory("dressup-fifo-").FullName;
        try
        {
            foreach (var file in Files)
            {
                var path = Path.Combine(dataDir, file);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var mkfifo = Process.Start("mkfifo", [path]);
                await mkfifo.WaitForExitAsync();
            }

            // The start runs on another thread so that a hang becomes a TimeoutException after the
            // limit. The errors are copied to a list before the game is disposed.
            var menu = await Task.Run(() =>
            {
                using var game = new TestGame(dataDir: dataDir);
                game.Headless.WaitForPanel();
                return (Menu: PanelController.Instance.panels.ContainsKey(nameof(Main)), Errors: game.Errors.ToList());
            }).WaitAsync(StartLimit);

            Assert.True(menu.Menu, "the menu did not open");
            Assert.Contains(menu.Errors, line => line.Contains(DraftStore.FileName, StringComparison.Ordinal) && line.Contains("not a regular file", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
