/*
 * Fills the pictures folder with temporary and ordinary files of chosen names and ages, starts and
 * disposes one game, and checks which files are left. The cases show two grounds for removal: a
 * process id in the name that is not running, or, for a name without an id, sufficient age.
 */
using DressUp.Game.Tests.Support;

namespace DressUp.Game.Tests.Reliability;

/// <summary>Exports killed midway leave temporary files in the pictures folder: the next start removes those, and only those.</summary>
public sealed class StaleExportFilesTests
{
    /// <summary>
    /// The number after ".picture." is the process id, here int.MaxValue, which stands for a
    /// process that is not running.
    /// </summary>
    private const string DeadWriter = ".picture.2147483647.0123456789abcdef0123456789abcdef.tmp";
    private const string EarlierBuild = ".fedcba9876543210fedcba9876543210.tmp";

    [Fact]
    public void The_start_removes_temporary_files_of_dead_exports_and_leaves_everything_else()
    {
        var dataDir = Directory.CreateTempSubdirectory("dressup-pictures-").FullName;
        try
        {
            var folder = PictureFile.FolderIn(Path.Combine(dataDir, "Pictures"));
            Directory.CreateDirectory(folder);
            // The headless game's clock, which the start compares the files' times with.
            var now = new DressUp.Engine.Backend.ManualClock().UtcNow;
            // Ages are subtracted from the game's clock, not the machine's. The local function
            // hides the File class, hence the full System.IO.File names.
            string File(string name, TimeSpan age)
            {
                var path = Path.Combine(folder, name);
                System.IO.File.WriteAllText(path, "x");
                System.IO.File.SetLastWriteTimeUtc(path, now - age);
                return path;
            }
            var gone = new[] { File(DeadWriter, TimeSpan.Zero), File(EarlierBuild, PictureFile.UnownedTempAge * 2) };
            // Replacing 'f' with 'e' gives a second name of the same shape; reusing the first
            // would overwrite the file expected to go.
            var kept = new[]
            {
                File(EarlierBuild.Replace('f', 'e'), PictureFile.UnownedTempAge / 2),
                File($".picture.{Environment.ProcessId}.00000000000000000000000000000000.tmp", TimeSpan.Zero),
                File(".notes.tmp", PictureFile.UnownedTempAge * 2),
                File("20270105120000.png", PictureFile.UnownedTempAge * 2),
            };

            using (new TestGame(dataDir: dataDir)) { }

            Assert.All(gone, path => Assert.False(System.IO.File.Exists(path), path));
            Assert.All(kept, path => Assert.True(System.IO.File.Exists(path), path));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
