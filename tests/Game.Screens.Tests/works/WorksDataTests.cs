/*
 * Exercises the numbering, listing, renaming and deleting of saved works against real files in a
 * temporary data folder. xUnit builds a new instance per test case, so each case gets its own
 * folder and game. Tests write works through Save or plant files by hand, then compare what
 * WorksData answers with what lies on disk. Relaunch swaps the game while keeping the folder,
 * which is how tests reach the numbering done at start-up.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.works;

public sealed class WorksDataTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("dressup-works-").FullName;
    private TestGame game;

    public WorksDataTests() => game = new TestGame(dataDir: dataDir);

    /// <summary>
    /// The game goes first so that it no longer uses the folder when it is deleted. A failed delete
    /// leaves a temporary folder behind but does not fail the test.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Looked up at each use, so that no instance is held across Relaunch.
    /// </summary>
    private static WorksData Works => WorksData.Instance;

    /// <summary>Quits and starts the game again on the same data folder: the new game scans the works folder afresh.</summary>
    private void Relaunch()
    {
        game.Headless.Close();
        game.Dispose();
        game = new TestGame(dataDir: dataDir);
    }

    private string Folder => Path.Combine(game.DataDir, WorksData.WorksFolder);

    private string FileOf(int number) => Path.Combine(Folder, $"AvatarData_{number}.mirl");

    /// <summary>
    /// Writes under a number the test picks, without calling ReserveNumber, and returns the same
    /// object so that a test can pass it to Rename.
    /// </summary>
    private AvatarDressData Save(int number, string name)
    {
        var work = new AvatarDressData { roleID = number, roleName = name };
        Works.SaveAvatarDressData(number, work);
        return work;
    }

    private List<(int, string)> Listed() => Works.ReadWorks().Select(w => (w.roleID, w.roleName)).ToList();

    [Fact]
    public void A_raised_counter_is_on_disk_at_once_and_names_the_file_of_the_next_save()
    {
        Assert.Equal(0, Works.DressSaveRoleID);

        var number = Works.ReserveNumber()!.Value;
        Works.SaveAvatarDressData(number, new AvatarDressData { roleID = 1, roleName = "first" });

        Assert.Contains("\"SaveRoleID\"", File.ReadAllText(Path.Combine(game.DataDir, "GlobleData", "GlobleData.mirl")));
        Assert.True(File.Exists(FileOf(1)));
        Assert.Equal("first", Works.ReadWork(1)?.roleName);
    }

    [Fact]
    public void A_lost_counter_never_hands_out_the_number_of_a_work_on_disk()
    {
        Save(5, "kept");
        // The counter is set back to 2 while work 5 exists. Reading 5 shows that the highest file
        // number wins over a lower stored counter.
        LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, 2);

        Assert.Equal(5, Works.DressSaveRoleID);
    }

    [Fact]
    public void The_gallery_lists_newest_first_and_an_edit_or_rename_keeps_a_works_place()
    {
        var first = Save(1, "one");
        Save(2, "two");
        Save(3, "three");
        // Rewriting a file through a rename gives it a new creation time; the order must not care.
        File.SetCreationTimeUtc(FileOf(3), new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        // Works 1 and 2 are rewritten after 3 was saved, and 3 has the oldest creation time.
        // Sorting by either time would move 3 from the top; sorting by number gives 3, 2, 1.
        Works.Rename(first, "");
        Works.SaveAvatarDressData(2, new AvatarDressData { roleID = 2, roleName = "two again" });

        Assert.Equal([(3, "three"), (2, "two again"), (1, "")], Listed());
    }

    [Fact]
    public void The_gallery_reads_only_plain_work_files_directly_in_the_folder()
    {
        Save(1, "real");
        var outside = Path.Combine(game.DataDir, "elsewhere.mirl");
        File.Copy(FileOf(1), outside);
        // The link leads to a readable record, so only its being a link can keep number 8 out of
        // the list.
        File.CreateSymbolicLink(FileOf(8), outside);
        Directory.CreateDirectory(FileOf(9));
        // Read as a number, "01" is 1 again, so accepting this name would list work 1 twice.
        File.Copy(FileOf(1), Path.Combine(Folder, "AvatarData_01.mirl"));
        File.Copy(FileOf(1), Path.Combine(Folder, ".AvatarData_1.mirl.4242.tmp"));
        File.Copy(FileOf(1), Path.Combine(Folder, "AvatarData_1.mirl.corrupt-20260101T000000Z"));
        File.Copy(FileOf(1), Path.Combine(Folder, "notes.txt"));
        Directory.CreateDirectory(Path.Combine(Folder, "nested"));
        File.Copy(FileOf(1), Path.Combine(Folder, "nested", "AvatarData_4.mirl"));

        Assert.Equal([(1, "real")], Listed());
    }

    [Fact]
    public void Unreadable_and_record_less_files_are_skipped_with_a_line_each_and_the_rest_listed()
    {
        Save(1, "one");
        Save(4, "four");
        // File 2 fails as JSON, while file 3 parses but holds no record. Both must end in the same
        // kind of log line, without stopping the read before work 4.
        File.WriteAllText(FileOf(2), "{ not json");
        File.WriteAllText(FileOf(3), "{}");

        Assert.Equal([(4, "four"), (1, "one")], Listed());
        Assert.Single(game.Errors, line => line.Contains("AvatarData_2.mirl holds no readable work", StringComparison.Ordinal));
        Assert.Single(game.Errors, line => line.Contains("AvatarData_3.mirl holds no readable work", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_whose_record_names_another_number_is_saved_back_to_its_own_file()
    {
        Save(6, "six");
        // File 2 now holds a record that says 6. ReadWorks must set roleID to 2 from the file
        // name, or the rename would create file 6 and leave file 2 unchanged.
        File.Move(FileOf(6), FileOf(2));

        var work = Assert.Single(Works.ReadWorks());
        Works.Rename(work, "renamed");

        Assert.Equal(2, work.roleID);
        Assert.False(File.Exists(FileOf(6)));
        Assert.Equal("renamed", Works.ReadWork(2)?.roleName);
    }

    [Fact]
    public void A_missing_folder_is_made_and_the_gallery_is_empty_then_a_deleted_work_leaves_it()
    {
        Assert.Empty(Works.ReadWorks());
        Assert.True(Directory.Exists(Folder));

        Works.ReserveNumber();
        Save(1, "gone");
        Works.DeleteWork(1);

        Assert.Empty(Works.ReadWorks());
        Assert.Null(Works.ReadWork(1));
        Assert.False(File.Exists(FileOf(1)));
        // Deleting work 1 leaves the counter at 1, so its number is not free for the next work.
        Assert.Equal(1, Works.DressSaveRoleID);
    }

    [Fact]
    public void Numbers_in_the_trash_and_odd_entries_bearing_a_works_name_are_never_handed_out_and_odd_entries_get_a_line_each()
    {
        Save(2, "two");
        var trash = Path.Combine(game.DataDir, WorksData.TrashFolder);
        Directory.CreateDirectory(trash);
        File.Copy(FileOf(2), Path.Combine(trash, "AvatarData_7.mirl"));
        Directory.CreateDirectory(FileOf(9));
        File.WriteAllText(Path.Combine(Folder, "new\nline.mirl"), "");
        // The scan belongs to a new game, so the planted entries count only after this. The
        // highest numbers are 2 in the works folder, 7 in the trash and 9 on a directory, which
        // makes the next number 10.
        Relaunch();

        var next = WorksData.Instance.ReserveNumber();

        Assert.Equal(10, next);
        Assert.Single(game.Errors, line => line.Contains("AvatarData_9.mirl\", which is a folder", StringComparison.Ordinal));
        // The line break in the file name is logged as an escape, which keeps the message on one
        // line.
        Assert.Single(game.Errors, line => line.Contains("new\\u000aline.mirl", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, line => line.Contains(".trash", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("counter")]
    [InlineData("file")]
    public void At_the_top_number_a_new_work_gets_no_number_and_no_work_is_written_over(string where)
    {
        Save(1, "first");
        if (where == "counter") LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, int.MaxValue);
        else File.Copy(FileOf(1), FileOf(int.MaxValue));
        Relaunch();

        Assert.Null(WorksData.Instance.ReserveNumber());
        // The second call shows that a refusal leaves the counter at the top. Had it wrapped past
        // int.MaxValue, later calls could hand out numbers already in use, such as 1.
        Assert.Null(WorksData.Instance.ReserveNumber());

        Assert.Equal("first", WorksData.Instance.ReadWork(1)?.roleName);
        Assert.Equal(int.MaxValue, WorksData.Instance.DressSaveRoleID);
    }
}
