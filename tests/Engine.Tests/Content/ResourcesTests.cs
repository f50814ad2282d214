/*
 * Runs Resources over a temporary folder: text, audio and templates are asked for by a relative
 * path without extension, and a name with no file gives null. Broken templates and unsafe paths
 * also give null but must leave an error in the log. The last test checks the path rule directly
 * through ContentPath.
 */
using DressUp.Engine.Tests.Storage;

namespace DressUp.Engine.Tests.Content;

public class ResourcesTests
{
    [Fact]
    public void Text_prefers_json_then_falls_back_to_txt_and_missing_is_null()
    {
        using var dir = new TempFolder();
        dir.Write("Table/both.json", "[json]");
        dir.Write("Table/both.txt", "[txt]");
        // The byte order mark must be gone from the loaded text, and the characters outside ASCII
        // must survive.
        dir.Write("Table/only.txt", "\uFEFF汉字 text");
        var resources = new Resources(dir.Path);

        Assert.Equal("[json]", resources.LoadText("Table/both"));
        Assert.Equal("汉字 text", resources.LoadText("Table/only"));
        Assert.Null(resources.LoadText("Table/none"));
    }

    [Fact]
    public void Audio_loads_a_wav_by_path_and_missing_is_null()
    {
        using var dir = new TempFolder();
        dir.Write("Audio/click.wav", Fixtures.Wav(1, 1, 44100, 16, Fixtures.Samples(5, 6)));
        var resources = new Resources(dir.Path);

        Assert.Equal(new short[] { 5, 6 }, resources.LoadAudio("Audio/click")!.Samples);
        Assert.Null(resources.LoadAudio("Audio/missing"));
    }

    [Fact]
    public void A_missing_template_is_null()
    {
        using var dir = new TempFolder();

        Assert.Null(new Resources(dir.Path).LoadTemplate("Prefabs/Nothing"));
    }

    [Fact]
    public void A_broken_template_is_null_with_a_log_line()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        // The random name ensures that a log line matching it is about this template.
        var name = $"Prefabs/Broken{Guid.NewGuid():N}";
        // The JSON stops where a value is due, so the file is found and parsing is what fails.
        dir.Write(name + ".json", "{ \"name\": ");

        Assert.Null(new Resources(dir.Path).LoadTemplate(name));
        Assert.True(log.HasError(name));
    }

    /// <summary>
    /// Covers parent steps with either slash, rooted paths and a drive prefix. On Unix, .NET takes
    /// a backslash or a drive prefix as ordinary name characters, so its path functions alone would
    /// not give the same refusals there.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Table/../../secret")]
    [InlineData("Table\\..\\..\\secret")]
    [InlineData("/tmp/secret")]
    [InlineData("\\secret")]
    [InlineData("C:/secret")]
    [InlineData("..")]
    [InlineData("")]
    public void Paths_that_could_leave_the_resources_folder_are_refused(string path)
    {
        using var outer = new TempFolder();
        outer.Write("secret.json", "outside");
        outer.Write("secret.txt", "outside");
        using var log = new LogCapture();
        var resources = new Resources(Path.Combine(outer.Path, "Resources", "Inner"));

        Assert.Null(resources.LoadText(path));
        Assert.Null(resources.LoadTemplate(path));
        // The path is matched with its quotes, so the case of two dots needs more than two dots
        // somewhere in the log.
        Assert.True(log.HasError($"'{path}'"));
    }

    /// <summary>
    /// Two dots count only as a whole segment: a..b is a plain name, while a/../b is refused even
    /// though it would resolve inside the folder.
    /// </summary>
    [Theory]
    [InlineData("Table/deploy_dressup", true)]
    [InlineData("a..b/c", true)]
    [InlineData("a/./b", true)]
    [InlineData("a/../b", false)]
    [InlineData("a\0b", false)]
    [InlineData(" ", false)]
    public void Safe_relative_paths(string path, bool safe)
    {
        Assert.Equal(safe, ContentPath.IsSafeRelative(path));
    }
}
