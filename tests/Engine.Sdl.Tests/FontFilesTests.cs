/*
 * Builds small font trees in a temporary folder and checks which paths FontFiles returns and in
 * what order. The files are empty, so the results can rest only on names and places. Each test
 * gets its own root, deleted afterwards.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public sealed class FontFilesTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("fontfiles-");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void System_fonts_are_found_in_any_folder_below_a_root_in_order_of_preference_without_the_bundled_names()
    {
        // Fedora's and Debian's layouts side by side, and a file no list names.
        var symbols = Touch("usr/share/fonts/truetype/ancient-scripts/Symbola_hint.ttf");
        var cjk = Touch("usr/share/fonts/google-droid-sans-fonts/DroidSansFallbackFull.ttf");
        // Left out of the result because the bundled list passed below has this file name; the two
        // folders differ, so the name alone decides.
        Touch("usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf");
        Touch("usr/share/fonts/misc/Unlisted.ttf");
        var latin = Touch("home/.fonts/NotoSans-Regular.ttf");

        // The root called "missing" is never created, and the search has to pass over it and still
        // visit the one after it.
        var found = FontFiles.Search(
            [Path.Combine(root.FullName, "home/.fonts"), Path.Combine(root.FullName, "missing"), Path.Combine(root.FullName, "usr/share/fonts")],
            ["/game/content/Resources/Fonts/DejaVuSans.ttf"]);

        Assert.Equal([latin, cjk, symbols], found);
    }

    [Fact]
    public void The_bundled_fonts_come_from_the_content_folder_in_order_and_missing_ones_are_left_out()
    {
        // Created in the reverse of the expected order and without the other bundled names, so
        // neither creation order nor a gap may affect the result.
        foreach (var name in new[] { "Symbola.ttf", "DejaVuSans.ttf" }) Touch($"Resources/Fonts/{name}");

        var files = FontFiles.ForResources(Path.Combine(root.FullName, "Resources"));

        Assert.Equal(["DejaVuSans.ttf", "Symbola.ttf"], files.Bundled.Select(Path.GetFileName));
    }

    private string Touch(string relative)
    {
        var path = Path.Combine(root.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
        return path;
    }
}
