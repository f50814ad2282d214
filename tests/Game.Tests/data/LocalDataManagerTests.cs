/*
 * Checks the save store against real files in a temporary folder: how paths are named, when cached
 * data reaches the disk, and what damaged or refused files lead to. Most tests take their store
 * from fixture.Restart(), which drops the singletons, binds the same folder again and runs init. A
 * second Restart therefore shows what was really written, as nothing cached survives it. Tests of
 * damaged files write the raw text first and then open it through Restart or ReadData, with
 * defaults chosen to differ from the stored value where the two must be told apart.
 */
using System.Text.Json;
using DressUp.Engine;
using DressUp.Platform.SaveFiles;
using QF;

namespace DressUp.Game.Tests.data;

public sealed class LocalDataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case starts with its
    /// own folder; the store is a process-wide singleton, so Dispose has to run to reset it.
    /// </summary>
    private readonly StoreFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private TempFolder Folder => fixture.Folder;

    /// <summary>
    /// The extension is added only when no dot follows the first character. The dot of
    /// "dir.v2/file" counts although it is in the folder name, while the one at index 0 of
    /// ".hidden" does not.
    /// </summary>
    [Theory]
    [InlineData("GlobleData/GlobleData", "GlobleData/GlobleData.mirl")]
    [InlineData("MyAvatarDressData/AvatarData_3", "MyAvatarDressData/AvatarData_3.mirl")]
    [InlineData("a.json", "a.json")]
    [InlineData("dir.v2/file", "dir.v2/file")]
    [InlineData(".hidden", ".hidden.mirl")]
    public void fomatUrl_keeps_a_path_with_a_dot_after_its_first_character(string url, string expected) =>
        Assert.Equal(expected, fixture.Store.fomatUrl(url));

    [Fact]
    public void A_fresh_install_creates_the_global_file_holding_only_the_marker()
    {
        // No file exists yet, so init itself must write the one read below; IsMusic is not in it
        // and reads as the default passed in.
        var store = fixture.Restart();

        using var json = JsonDocument.Parse(Folder.Read(StoreFixture.GlobalFile));
        var only = Assert.Single(json.RootElement.EnumerateObject());
        Assert.Equal("globleDataId", only.Name);
        Assert.Equal(111, only.Value.GetProperty("value").GetInt32());
        Assert.True(store.isInit);
        Assert.True(store.ReadGlobleData(ConstClass.IsMusic, true));
    }

    [Fact]
    public void Global_writes_live_in_memory_until_a_sync_point()
    {
        var store = fixture.Restart();
        store.SaveGlobleData(ConstClass.IsMusic, false);

        Assert.False(store.ReadGlobleData(ConstClass.IsMusic, true));
        // The file still holds what init wrote, because SaveGlobleData changed only the cached
        // copy.
        Assert.DoesNotContain(ConstClass.IsMusic, Folder.Read(StoreFixture.GlobalFile));

        store.SyncGlobleData();
        // The default is true, so false can only come from the disk.
        Assert.False(fixture.Restart().ReadGlobleData(ConstClass.IsMusic, true));
    }

    [Fact]
    public void Quitting_writes_the_global_file()
    {
        var store = fixture.Restart();
        store.SaveGlobleData(ConstClass.SaveRoleID, 4);

        // Quitting is the only sync point here; without its write the read after the restart would
        // give the default 0.
        store.OnApplicationQuit();

        Assert.Equal(4, fixture.Restart().ReadGlobleData(ConstClass.SaveRoleID, 0));
    }

    [Fact]
    public void Deleting_a_global_key_reaches_the_disk_at_once()
    {
        var store = fixture.Restart();
        store.SaveGlobleData(ConstClass.RandomDressNum, 1);
        // The sync puts 1 on the disk first. If the delete touched only memory, the restarted
        // store would read 1 and not the default 3.
        store.SyncGlobleData();

        store.DelGlobleKey(ConstClass.RandomDressNum);

        Assert.Equal(3, fixture.Restart().ReadGlobleData(ConstClass.RandomDressNum, 3));
    }

    [Fact]
    public void Stored_values_are_copies_of_what_was_saved()
    {
        var store = fixture.Restart();
        var unlocked = new Dictionary<Slot, List<int>> { [Slot.Body] = new() { 1 } };
        store.SaveGlobleData(ConstClass.UnLockDressData, unlocked);
        // The change is made to the inner list, so copying just the outer dictionary on save would
        // not be enough: Body would read 1, 2.
        unlocked[Slot.Body].Add(2);
        var shop = new List<int> { 5 };
        store.SaveGlobleData(ConstClass.ShopItemData, shop);
        shop.Add(6);

        Assert.Equal(new[] { 1 }, store.ReadGlobleData(ConstClass.UnLockDressData, new Dictionary<Slot, List<int>>())[Slot.Body]);
        Assert.Equal(new[] { 5 }, store.ReadGlobleData(ConstClass.ShopItemData, new List<int>()));
    }

    [Fact]
    public void A_work_is_saved_under_its_class_name_and_read_back_after_a_restart()
    {
        var store = fixture.Restart();
        var work = new WorkRecord { roleName = "Mia", SaveNameID = 2 };
        // Slot.Hands is 21, and enum keys are saved as integers, hence the "21" looked up in the
        // JSON below.
        work.BodyDataDic[Slot.Hands] = -1;

        // The constants and the number join to "MyAvatarDressData/AvatarData_3", to which the
        // store adds ".mirl". No key is passed, so the class name becomes the entry's key.
        store.saveDataToFile(work, ConstClass.MyAvatarDressData + ConstClass.AvatarSave + 3);

        using (var json = JsonDocument.Parse(Folder.Read("MyAvatarDressData/AvatarData_3.mirl")))
            Assert.Equal(-1, json.RootElement.GetProperty(nameof(WorkRecord)).GetProperty("value").GetProperty("BodyDataDic").GetProperty("21").GetInt32());
        var back = fixture.Restart().ReadData<WorkRecord>(nameof(WorkRecord), "MyAvatarDressData/AvatarData_3");
        Assert.Equal(("Mia", 2, -1), (back.roleName, back.SaveNameID, back.BodyDataDic[Slot.Hands]));
        Assert.True(fixture.Lines.Has(LogLevel.Info, "read:MyAvatarDressData/AvatarData_3.mirl"));
    }

    [Fact]
    public void A_cached_work_is_read_even_after_its_file_left_the_disk()
    {
        var store = fixture.Restart();
        store.saveDataToFile(new WorkRecord { roleName = "kept" }, "MyAvatarDressData/AvatarData_1");
        // The file is removed behind the store's back, so both the read and FileExists must answer
        // from the cache.
        File.Delete(Folder.File("MyAvatarDressData/AvatarData_1.mirl"));

        Assert.Equal("kept", store.ReadData<WorkRecord>(nameof(WorkRecord), "MyAvatarDressData/AvatarData_1").roleName);
        Assert.True(store.FileExists("MyAvatarDressData/AvatarData_1"));
    }

    [Fact]
    public void Missing_and_unreadable_works_read_as_the_default()
    {
        var store = fixture.Restart();
        // The JSON breaks off inside the entry, so the whole file is unreadable: the read returns
        // the caller's default and the file is renamed with the fixture's fixed time stamp.
        var corrupt = Folder.Write("MyAvatarDressData/AvatarData_2.mirl", "{\"WorkRecord\": {\"__type\": ");

        // With no file and no default passed, the result is a new record with its empty roleName,
        // not null.
        Assert.Equal("", store.ReadData<WorkRecord>(nameof(WorkRecord), "MyAvatarDressData/AvatarData_9").roleName);
        Assert.Equal("d", store.ReadData(nameof(WorkRecord), "MyAvatarDressData/AvatarData_2", new WorkRecord { roleName = "d" }).roleName);
        Assert.True(File.Exists($"{corrupt}.corrupt-{StoreFixture.Stamp}"));
        Assert.False(store.FileExists("MyAvatarDressData/AvatarData_9"));
    }

    [Fact]
    public void Saving_into_a_file_that_is_only_on_disk_keeps_its_other_keys()
    {
        var store = fixture.Restart();
        store.saveDataToFile(new WorkRecord { roleName = "a" }, "w/one");
        // An int is stored under its runtime type name, "Int32", so it sits beside the WorkRecord
        // entry in the same file.
        store.saveDataToFile(7, "w/one");

        store = fixture.Restart();
        // The restart emptied the cache, so this save must load the file before writing it;
        // otherwise the 7 under "Int32" would be lost.
        store.saveDataToFile(new WorkRecord { roleName = "b" }, "w/one");

        store = fixture.Restart();
        Assert.Equal("b", store.ReadData<WorkRecord>(nameof(WorkRecord), "w/one").roleName);
        Assert.Equal(7, store.ReadData("Int32", "w/one", 0));
    }

    [Fact]
    public void Unsynced_cached_writes_survive_a_read_of_another_key()
    {
        var store = fixture.Restart();
        store.saveDataToFile(new WorkRecord { roleName = "disk" }, "w/two");
        // SaveData changes only the cache, so the disk still says "disk". Looking up an absent key
        // must not reload the file over the unsaved record.
        store.SaveData(new WorkRecord { roleName = "memory" }, "w/two");

        Assert.Equal(0, store.ReadData("absent", "w/two", 0));
        Assert.Equal("memory", store.ReadData<WorkRecord>(nameof(WorkRecord), "w/two").roleName);
    }

    [Fact]
    public void Deleting_a_work_removes_it_from_cache_and_disk_and_DelKey_rewrites_the_file()
    {
        var store = fixture.Restart();
        store.saveDataToFile(new WorkRecord(), "w/3");
        store.saveDataToFile(5, "w/3");

        // The Int32 entry remains, so the file is rewritten without the record and stays in place
        // until DelData.
        store.DelKey(nameof(WorkRecord), "w/3");
        Assert.DoesNotContain(nameof(WorkRecord), Folder.Read("w/3.mirl"));

        store.DelData("w/3");
        // FileExists also answers from the cache, so this proves the cached copy is gone, and the
        // next line proves the same for the file.
        Assert.False(store.FileExists("w/3"));
        Assert.False(File.Exists(Folder.File("w/3.mirl")));
    }

    /// <summary>
    /// Each text fails as a whole file: JSON cut short, no JSON at all, and valid JSON whose root
    /// is not an object.
    /// </summary>
    public static TheoryData<string, string> BrokenGlobalFiles => new()
    {
        { "truncated", "{\"IsMusic\": {\"__type\": \"bool\", \"val" },
        { "binary", "\u0000\u0001\u0002" },
        { "a list", "[1, 2]" },
    };

    /// <summary>
    /// Each entry is valid JSON, so the file itself parses and only the one key is refused: by its
    /// type tag, its value's kind, its missing tag or its shape.
    /// </summary>
    public static TheoryData<string, string> BadGlobalKeys => new()
    {
        { "hostile type", "{\"__type\": \"System.IO.FileInfo,System.IO.FileSystem\", \"value\": {}}" },
        { "wrong kind", "{\"__type\": \"bool\", \"value\": \"yes\"}" },
        { "no tag", "{\"value\": false}" },
        { "not an entry", "12" },
    };

    [Theory]
    [MemberData(nameof(BadGlobalKeys))]
    public void A_bad_key_in_the_global_file_takes_its_default_and_the_other_keys_stand(string what, string entry)
    {
        var file = Folder.Write(StoreFixture.GlobalFile,
            $"{{\"IsMusic\": {entry}, \"SaveRoleID\": {{\"__type\": \"int\", \"value\": 7}}}}");

        var store = fixture.Restart();

        Assert.True(store.ReadGlobleData(ConstClass.IsMusic, true), what);
        Assert.Equal(7, store.ReadGlobleData(ConstClass.SaveRoleID, 0));
        // One bad key must not cause the whole file to be set aside, as that would lose SaveRoleID
        // too.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.corrupt-*"));
        Assert.Single(fixture.Lines.Entries, l => l.Level == LogLevel.Error && l.Message.Contains(file, StringComparison.Ordinal)
                                                  && l.Message.Contains("'IsMusic'", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(BrokenGlobalFiles))]
    public void A_broken_global_file_is_set_aside_and_the_game_starts_with_defaults(string what, string text)
    {
        // The text must be in place before Restart, because init is what reads the global file.
        var file = Folder.Write(StoreFixture.GlobalFile, text);

        var store = fixture.Restart();

        var aside = $"{file}.corrupt-{StoreFixture.Stamp}";
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(fixture.Lines.Has(LogLevel.Error, aside), what);
        Assert.True(store.ReadGlobleData(ConstClass.IsMusic, true), what);
        // The damaged file was moved, so init could write a new one with the marker, as on a fresh
        // install.
        Assert.Contains("globleDataId", Folder.Read(StoreFixture.GlobalFile));
    }

    [Fact]
    public void A_refused_write_keeps_the_data_in_memory_logs_once_and_tells_the_game()
    {
        var store = fixture.Restart();
        var failures = new List<SaveFileWriteException>();
        store.WriteFailed += failures.Add;
        store.SaveGlobleData(ConstClass.SaveRoleID, 9);
        // A folder where the file should be refuses the write even for a privileged user.
        File.Delete(Folder.File(StoreFixture.GlobalFile));
        Directory.CreateDirectory(Folder.File(StoreFixture.GlobalFile));
        // Clearing here makes the count below cover only the lines of the refused sync.
        fixture.Lines.Clear();

        Assert.Equal(SaveResult.InMemoryOnly, store.SyncGlobleData());

        Assert.Single(failures);
        Assert.Single(fixture.Lines.Entries, l => l.Level == LogLevel.Error);
        Assert.Equal(9, store.ReadGlobleData(ConstClass.SaveRoleID, 0));

        // With the obstacle gone the same call succeeds from the data kept in memory, and nothing
        // stays pending.
        Directory.Delete(Folder.File(StoreFixture.GlobalFile));
        Assert.Equal(SaveResult.OnDisk, store.SyncGlobleData());
        Assert.Empty(store.PendingWrites);
        Assert.Equal(9, fixture.Restart().ReadGlobleData(ConstClass.SaveRoleID, 0));
    }

    [Fact]
    public void A_global_value_of_another_type_reads_as_the_default()
    {
        var store = fixture.Restart();
        // Saving an int under a key read as bool is accepted; the mismatch appears only on
        // reading, which logs the key and returns the default.
        store.SaveGlobleData(ConstClass.IsMusic, 5);

        Assert.True(store.ReadGlobleData(ConstClass.IsMusic, true));
        Assert.True(fixture.Lines.Has(LogLevel.Error, "IsMusic"));
    }
}
