/*
 * Checks SaveFileLibrary against real files in a temporary folder: what it stores, the JSON it
 * writes, how the cache and the disk relate, and what it does with damaged, locked or refused
 * files. The helpers Library, Types, OnDisk, InCache, Now and Stamp come from Fixtures through the
 * static using. Many tests write with one library and read with a second, so that the value must
 * come from the disk and not from memory. Others put raw text in the folder first, then check the
 * result, the files left behind and the lines caught by LogCapture.
 */
using System.Text.Json;
using DressUp.Platform.SaveFiles;
using static DressUp.Platform.Tests.SaveFiles.Fixtures;

namespace DressUp.Platform.Tests.SaveFiles;

public sealed class SaveFileLibraryTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every value goes into the same file with a save of its own, so each save must also keep the
    /// keys written before it.
    /// </summary>
    [Fact]
    public void Every_stored_type_survives_a_new_library_reading_the_disk()
    {
        // The quotes in the name need escaping in JSON. The colour is left unset, so its default
        // "FFFFFF" has to come back as well.
        var outfit = new Outfit { shown = true, name = "Mia \"2\"", SaveNameID = 4 };
        outfit.places[Part.Hands] = new Spot { x = 1.5f, y = -2.25f };
        outfit.worn[Part.Body] = 7;
        var writer = Library(folder);
        writer.Save("i", 111, "a.mirl", OnDisk);
        writer.Save("b", true, "a.mirl", OnDisk);
        writer.Save("s", "ünï\ncode", "a.mirl", OnDisk);
        // Neither 0.1f nor 0.1 is exact in binary, and both are compared without a tolerance, so
        // the written digits must give back the same float and the same double.
        writer.Save("f", 0.1f, "a.mirl", OnDisk);
        writer.Save("d", 0.1, "a.mirl", OnDisk);
        // 9223372036854775807 is beyond 2^53, so a detour through a double would change its last
        // digits.
        writer.Save("l", long.MaxValue, "a.mirl", OnDisk);
        writer.Save("ints", new List<int> { 3, -1 }, "a.mirl", OnDisk);
        writer.Save("intMap", new Dictionary<int, List<int>> { [5] = new() { 1 } }, "a.mirl", OnDisk);
        writer.Save("enumMap", new Dictionary<Part, List<int>> { [Part.Hands] = new() { 9, 8 } }, "a.mirl", OnDisk);
        writer.Save("record", outfit, "a.mirl", OnDisk);
        writer.Save("records", new[] { outfit, new Outfit() }, "a.mirl", OnDisk);

        var reader = Library(folder).Open("a.mirl", OnDisk);

        Assert.Equal(111, reader.Load<int>("i"));
        Assert.True(reader.Load<bool>("b"));
        Assert.Equal("ünï\ncode", reader.Load<string>("s"));
        Assert.Equal(0.1f, reader.Load<float>("f"));
        Assert.Equal(0.1, reader.Load<double>("d"));
        Assert.Equal(long.MaxValue, reader.Load<long>("l"));
        Assert.Equal(new[] { 3, -1 }, reader.Load<List<int>>("ints"));
        Assert.Equal(new[] { 1 }, reader.Load<Dictionary<int, List<int>>>("intMap")[5]);
        Assert.Equal(new[] { 9, 8 }, reader.Load<Dictionary<Part, List<int>>>("enumMap")[Part.Hands]);
        var back = reader.Load<Outfit>("record");
        Assert.Equal((true, "Mia \"2\"", "FFFFFF", 4), (back.shown, back.name, back.colour, back.SaveNameID));
        Assert.Equal((1.5f, -2.25f), (back.places[Part.Hands].x, back.places[Part.Hands].y));
        Assert.Equal(7, back.worn[Part.Body]);
        Assert.Equal(2, reader.Load<Outfit[]>("records").Length);
    }

    [Fact]
    public void The_file_is_valid_json_with_type_tags_decimal_map_keys_and_fields_in_declaration_order()
    {
        var outfit = new Outfit { SaveNameID = 2 };
        outfit.worn[Part.Hands] = -1;
        var library = Library(folder);
        library.Save("IsMusic", false, "g.mirl", OnDisk);
        library.Save("UnLock", new Dictionary<Part, List<int>> { [Part.Body] = new() { 4 } }, "g.mirl", OnDisk);
        library.Save("Outfit", outfit, "g.mirl", OnDisk);

        // JsonDocument is strict by default and rejects unquoted keys, so parsing alone proves
        // that the map keys were written in quotes.
        using var json = JsonDocument.Parse(folder.Read("g.mirl"));
        var root = json.RootElement;
        Assert.Equal("bool", root.GetProperty("IsMusic").GetProperty("__type").GetString());
        Assert.False(root.GetProperty("IsMusic").GetProperty("value").GetBoolean());
        var unlock = root.GetProperty("UnLock");
        // Only the end is compared: the rest of the tag spells out the generic type and its
        // arguments, and the assembly name follows the last comma.
        Assert.EndsWith(",System.Private.CoreLib", unlock.GetProperty("__type").GetString());
        // Map keys are the enumeration's numbers and not its names: Part.Body is written as "1",
        // and Part.Hands below as "21".
        Assert.Equal(4, unlock.GetProperty("value").GetProperty("1")[0].GetInt32());
        var record = root.GetProperty("Outfit");
        Assert.Equal("DressUp.Platform.Tests.SaveFiles.Outfit,DressUp.Platform.Tests", record.GetProperty("__type").GetString());
        // The comparison is ordered, so reordering the fields of Outfit changes the stored form
        // and fails here.
        Assert.Equal(new[] { "shown", "name", "colour", "places", "worn", "SaveNameID" },
            record.GetProperty("value").EnumerateObject().Select(p => p.Name));
        Assert.Equal(-1, record.GetProperty("value").GetProperty("worn").GetProperty("21").GetInt32());
    }

    /// <summary>
    /// The first text mixes an unquoted 1 with a quoted "21"; the second leaves both unquoted, with
    /// a space around one key and a line break before the other.
    /// </summary>
    [Theory]
    [InlineData("{ \"m\": { \"__type\": \"TAG\", \"value\": {1: [2, 3], \"21\": [4]} } }")]
    [InlineData("{\"m\":{\"__type\":\"TAG\",\"value\":{ 1 :[2,3],\n21: [4]}}}")]
    public void Integer_map_keys_are_read_quoted_or_unquoted(string text)
    {
        // The tag is taken from the type table, because an entry whose tag doesn't match a
        // registered type would be dropped.
        var tag = Types().TagOf(typeof(Dictionary<Part, List<int>>));
        folder.Write("m.mirl", text.Replace("TAG", tag));

        var map = Library(folder).Load<Dictionary<Part, List<int>>>("m", "m.mirl", OnDisk);

        Assert.Equal(new[] { 2, 3 }, map[Part.Body]);
        Assert.Equal(new[] { 4 }, map[Part.Hands]);
    }

    [Fact]
    public void Quoting_unquoted_keys_leaves_strings_and_arrays_alone()
    {
        // The string looks like a map with unquoted keys, so quoting that ignored string
        // boundaries would alter it. In the list, the 2 follows a comma as a key might, but no
        // colon comes after it.
        folder.Write("s.mirl", "{\"s\": {\"__type\": \"string\", \"value\": \"{1: [2,3: x]}\"}, \"l\": {\"__type\": \""
                                + Types().TagOf(typeof(List<int>)) + "\", \"value\": [1, 2]}}");

        var file = Library(folder).Open("s.mirl", OnDisk);

        Assert.Equal("{1: [2,3: x]}", file.Load<string>("s"));
        Assert.Equal(new[] { 1, 2 }, file.Load<List<int>>("l"));
    }

    /// <summary>
    /// Checks a copy in both directions: adding 2 after the save must not reach the stored list,
    /// nor must adding 3 to a loaded one. The cache is used, as shared references could survive
    /// there.
    /// </summary>
    [Fact]
    public void Values_are_stored_as_copies()
    {
        var library = Library(folder);
        var list = new List<int> { 1 };
        library.Save("l", list, "c.mirl", InCache);
        list.Add(2);

        var first = library.Load<List<int>>("l", "c.mirl", InCache);
        first.Add(3);

        Assert.Equal(new[] { 1 }, library.Load<List<int>>("l", "c.mirl", InCache));
    }

    [Fact]
    public void The_cache_reaches_the_disk_only_when_the_cached_file_is_stored()
    {
        var library = Library(folder);
        // The path includes a folder "w" that doesn't exist yet, so storing the file later has to
        // create it.
        library.Save("n", 1, "w/c.mirl", InCache);
        Assert.True(library.FileExists("w/c.mirl", InCache));
        Assert.False(library.FileExists("w/c.mirl", OnDisk));

        library.StoreCachedFile("w/c.mirl");
        // With the cached copy gone, the value read below can only come from the disk. It also
        // shows that deleting one copy leaves the other.
        library.DeleteFile("w/c.mirl", InCache);

        Assert.False(library.FileExists("w/c.mirl", InCache));
        Assert.Equal(1, library.Load<int>("n", "w/c.mirl", OnDisk));
        library.CacheFile("w/c.mirl");
        Assert.Equal(1, library.Load<int>("n", "w/c.mirl", InCache));
        library.DeleteFile("w/c.mirl", OnDisk);
        Assert.False(library.FileExists("w/c.mirl", OnDisk));
    }

    [Fact]
    public void An_opened_cached_file_is_the_cached_file_itself()
    {
        var library = Library(folder);
        // Opening a file that exists nowhere gives an empty one instead of an error.
        var opened = library.Open("o.mirl", InCache);

        opened.Save("n", 3);
        library.Save("m", 4, "o.mirl", InCache);

        // Both writes are seen from the other side without a Sync, so the opened file and the
        // library share one object. Sync is what puts it on the disk.
        Assert.Equal(3, library.Load<int>("n", "o.mirl", InCache));
        Assert.Equal(4, opened.Load<int>("m"));
        Assert.False(library.FileExists("o.mirl", OnDisk));
        opened.Sync();
        Assert.Equal(3, library.Load<int>("n", "o.mirl", OnDisk));
    }

    [Fact]
    public void Reads_of_absent_files_and_keys_give_the_default_or_a_typed_error()
    {
        var library = Library(folder);
        library.Save("n", 1, "a.mirl", OnDisk);

        // The overload that takes a default returns it for a missing key and for a missing file
        // alike; the one without a default throws.
        Assert.Equal(5, library.Load("missing", "a.mirl", 5, OnDisk));
        Assert.Equal(5, library.Load("n", "absent.mirl", 5, OnDisk));
        Assert.Throws<SaveKeyNotFoundException>(() => library.Load<int>("missing", "a.mirl", OnDisk));
        // The file is only on the disk, and a read from the cache doesn't fall back to it.
        Assert.Throws<SaveKeyNotFoundException>(() => library.Load<int>("n", "a.mirl", InCache));
        // A stored int is not converted to the string asked for.
        Assert.Throws<SaveTypeMismatchException>(() => library.Load<string>("n", "a.mirl", OnDisk));
    }

    [Fact]
    public void Deleting_a_key_rewrites_the_file_without_it()
    {
        var library = Library(folder);
        library.Save("a", 1, "k.mirl", OnDisk);
        library.Save("b", 2, "k.mirl", OnDisk);

        library.DeleteKey("a", "k.mirl", OnDisk);

        // A new library reads the disk, so the key must be gone from the file and not just from
        // memory.
        Assert.Equal(new[] { "b" }, Library(folder).Open("k.mirl", OnDisk).Keys);
    }

    /// <summary>
    /// Texts that give no readable top-level object, so the file as a whole is refused, unlike the
    /// entries of BadKeys, which cost only their own key. The first string names the case in
    /// failure messages.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "truncated", "{\"x\": {\"__type\": \"int\", \"value\": 1" },
        { "empty", "" },
        { "not an object", "[1, 2]" },
    };

    /// <summary>Bad entries for key "x", beside a good key "y".</summary>
    public static TheoryData<string, string> BadKeys => new()
    {
        { "unknown type", "\"x\": {\"__type\": \"System.Diagnostics.Process,System.Diagnostics.Process\", \"value\": {}}" },
        { "type of another module", "\"x\": {\"__type\": \"DressUp.Platform.Tests.SaveFiles.Outfit,Evil\", \"value\": {}}" },
        { "no value", "\"x\": {\"__type\": \"int\"}" },
        { "value of another type", "\"x\": {\"__type\": \"int\", \"value\": \"abc\"}" },
        { "null int", "\"x\": {\"__type\": \"int\", \"value\": null}" },
        { "null list", $"\"x\": {{\"__type\": \"{Types().TagOf(typeof(Outfit[]))}\", \"value\": null}}" },
        { "null map", $"\"x\": {{\"__type\": \"{Types().TagOf(typeof(Dictionary<Part, List<int>>))}\", \"value\": null}}" },
        { "key twice", "\"x\": {\"__type\": \"int\", \"value\": 1}, \"x\": {\"__type\": \"int\", \"value\": 2}" },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_bad_key_is_dropped_with_a_line_naming_file_and_key_and_the_rest_of_the_file_stands(string what, string entry)
    {
        using var log = new LogCapture();
        // The bad entry comes before the good one, so the reader has to get past it to reach "y".
        var file = folder.Write("bad.mirl", "{" + entry + ", \"y\": {\"__type\": \"int\", \"value\": 5}}");

        var read = Library(folder).Open("bad.mirl", OnDisk);

        Assert.Equal(5, read.Load<int>("y"));
        // When a key appears twice the first value, 1, stays; in the other cases the key is
        // missing altogether. The label is compared as text, so it must match the one in BadKeys.
        Assert.True(what == "key twice" ? read.Load<int>("x") == 1 : !read.HasKey("x"), what);
        Assert.True(File.Exists(file), what);
        // One bad key isn't enough to have the file moved aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.True(log.HasError(file) && log.HasError("'x'"), what);
    }

    [Fact]
    public void A_record_keeps_the_fields_that_read_and_a_bad_field_takes_its_default()
    {
        using var log = new LogCapture();
        // The bad field sits between two good ones, so reading must go on after it: "four" is no
        // number, SaveNameID becomes 0, and shown is still read as true.
        folder.Write("o.mirl", "{\"o\": {\"__type\": \"" + Types().TagOf(typeof(Outfit)) + "\", \"value\": {\"name\": \"kept\", \"SaveNameID\": \"four\", \"shown\": true}}}");

        var outfit = Library(folder).Open("o.mirl", OnDisk).Load<Outfit>("o");

        Assert.Equal(("kept", 0, true), (outfit.name, outfit.SaveNameID, outfit.shown));
        Assert.True(log.HasError("'SaveNameID'"));
    }

    [Fact]
    public void A_file_that_stays_locked_is_retried_then_left_in_place_and_never_written_over()
    {
        using var log = new LogCapture();
        var file = folder.Write("locked.mirl", "{\"n\": {\"__type\": \"int\", \"value\": 1}}");
        var attempts = 0;
        // The read is replaced by one that always fails and the pause by one that doesn't wait, so
        // the retries run at once.
        var library = new SaveFileLibrary(folder.Path, Types(), () => Now)
        {
            ReadAllBytes = _ => { attempts++; throw new IOException("the file is in use"); },
            Pause = _ => { },
        };

        Assert.Throws<SaveFileReadException>(() => library.Open("locked.mirl", OnDisk));
        library.Save("n", 2, "locked.mirl", OnDisk);

        // Counted after both calls: Open used up all the attempts and the save made no further
        // read. The save doesn't throw either; it leaves the file as it was.
        Assert.Equal(SaveFileLibrary.ReadAttempts, attempts);
        Assert.Equal("{\"n\": {\"__type\": \"int\", \"value\": 1}}", File.ReadAllText(file));
        // A locked file may be intact, so it isn't treated as corrupt and moved aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.True(log.HasError("locked.mirl"));
    }

    [Fact]
    public void A_file_locked_for_a_moment_is_read_on_a_later_attempt()
    {
        folder.Write("busy.mirl", "{\"n\": {\"__type\": \"int\", \"value\": 1}}");
        var attempts = 0;
        // Fails on all but the last permitted attempt: with a limit of 3, calls 1 and 2 throw and
        // call 3 reads the real file.
        var library = new SaveFileLibrary(folder.Path, Types(), () => Now)
        {
            ReadAllBytes = path => ++attempts < SaveFileLibrary.ReadAttempts ? throw new IOException("the file is in use") : File.ReadAllBytes(path),
            Pause = _ => { },
        };

        Assert.Equal(1, library.Open("busy.mirl", OnDisk).Load<int>("n"));
    }

    [Fact]
    public void A_folder_that_is_a_link_is_not_followed_out_of_the_save_folder()
    {
        using var outside = new TempFolder();
        // The text of "works/w.mirl" stays inside the save folder, so only a look at the link
        // itself can tell that it leads out. Creating links can need extra rights on Windows.
        Directory.CreateSymbolicLink(folder.File("works"), outside.Path);
        var library = Library(folder);

        Assert.Throws<SaveFileWriteException>(() => library.Save("n", 1, "works/w.mirl", OnDisk));
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        // A write through the link throws, while a query just reports that there is no such file.
        Assert.False(library.FileExists("works/w.mirl", OnDisk));
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_refused_moved_aside_and_reported(string what, string text)
    {
        using var log = new LogCapture();
        var file = folder.Write("bad.mirl", text);

        var error = Assert.Throws<SaveFileCorruptException>(() => Library(folder).Open("bad.mirl", OnDisk));

        // The file keeps its name and gains a suffix with the time stamp. The exception carries
        // the new path, so a caller can say where the old bytes went.
        var aside = $"{file}.corrupt-{Stamp}";
        Assert.Equal(aside, error.MovedTo);
        Assert.False(File.Exists(file), what);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.True(log.HasError(aside), what);
    }

    [Fact]
    public void An_unknown_type_tag_is_named_in_the_log()
    {
        using var log = new LogCapture();
        folder.Write("bad.mirl", "{\"x\": {\"__type\": \"Evil.Payload,Evil\", \"value\": 1}}");

        // Caching the file doesn't throw, since an unknown tag costs only its key; the log line is
        // what reports it.
        Library(folder).CacheFile("bad.mirl");

        Assert.True(log.HasError("'Evil.Payload,Evil'"));
        Assert.True(log.HasError("not a type this game stores"));
    }

    [Fact]
    public void A_write_over_an_unreadable_file_keeps_the_old_bytes_aside()
    {
        var file = folder.Write("g.mirl", "{ broken");
        // Takes the name the broken file would get, so the library must add "-2" instead of
        // overwriting the older copy.
        folder.Write($"g.mirl.corrupt-{Stamp}", "older");
        var library = Library(folder);

        // Unlike Open, a save over an unreadable file goes through: the old bytes are moved aside
        // and a new file starts with just this key.
        library.Save("n", 1, "g.mirl", OnDisk);

        Assert.Equal("{ broken", File.ReadAllText($"{file}.corrupt-{Stamp}-2"));
        Assert.Equal("older", File.ReadAllText($"{file}.corrupt-{Stamp}"));
        Assert.Equal(new[] { "n" }, library.Open("g.mirl", OnDisk).Keys);
    }

    [Fact]
    public void A_refused_write_throws_a_typed_error_and_keeps_the_old_file()
    {
        var library = Library(folder);
        library.Save("n", 1, "kept.mirl", OnDisk);
        var before = folder.Read("kept.mirl");
        // A folder in the file's place, or a file in its folder's place, refuses the write even for a privileged user.
        Directory.CreateDirectory(folder.File("kept.mirl.blocker"));
        folder.Write("plain", "not a folder");
        // Opened and changed without a Sync, so the disk still holds 1 while memory holds 2. The
        // refused writes below must disturb neither.
        var file = library.Open("kept.mirl", OnDisk);
        file.Save("n", 2);

        Assert.Throws<SaveFileWriteException>(() => library.Save("n", 1, "kept.mirl.blocker", OnDisk));
        Assert.Throws<SaveFileWriteException>(() => library.Save("n", 1, "plain/inside.mirl", OnDisk));
        Assert.Equal(before, folder.Read("kept.mirl"));
        Assert.Equal(2, file.Load<int>("n"));
        // A refused write must not leave a temporary file behind, in subfolders either.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The second path goes down into "a" and then up twice, which ends one level above the save
    /// folder although it starts inside; the third is absolute.
    /// </summary>
    [Theory]
    [InlineData("../outside.mirl")]
    [InlineData("a/../../outside.mirl")]
    [InlineData("/etc/outside.mirl")]
    public void Paths_that_leave_the_save_folder_are_refused(string path)
    {
        var library = Library(folder);

        Assert.Throws<ArgumentException>(() => library.Save("n", 1, path, OnDisk));
        Assert.Throws<ArgumentException>(() => library.FileExists(path, OnDisk));
    }

    [Fact]
    public void Only_registered_concrete_types_with_integer_map_keys_can_be_stored()
    {
        var types = new SaveTypeTable();

        // A serialiser made at run time, or an enumeration key written by name, would change the stored form.
        Assert.Throws<ArgumentException>(() => types.Register<Outfit>());
        // The context does have a serialiser for this map, but System.Text.Json writes enumeration
        // keys by name by default, so registering it is refused.
        Assert.Throws<ArgumentException>(() => new SaveTypeTable(FixtureJson.Default).Register<Dictionary<Part, List<int>>>());
        Assert.Throws<ArgumentException>(() => types.Register<Dictionary<string, int>>());
        // Neither object nor an interface says which concrete type to build when the value is read
        // back.
        Assert.Throws<ArgumentException>(() => types.Register<object>());
        Assert.Throws<ArgumentException>(() => types.Register<IList<int>>());
        // The table is still empty after the refusals, so saving an Outfit is refused as well.
        Assert.Throws<ArgumentException>(() => new SaveFileLibrary(folder.Path, types, () => Now).Save("o", new Outfit(), "a.mirl", OnDisk));
    }
}
