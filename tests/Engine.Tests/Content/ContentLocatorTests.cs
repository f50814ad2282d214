/*
 * Builds small folder trees in a temporary folder and checks which content folder
 * ContentLocator.Find picks from a given starting folder.
 */
using DressUp.Engine.Tests.Storage;

namespace DressUp.Engine.Tests.Content;

public class ContentLocatorTests
{
    [Fact]
    public void Walks_up_to_the_content_folder_that_holds_resources()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("repo/content/Resources"));
        Directory.CreateDirectory(dir.File("repo/src/bin/content")); // no Resources: not the one
        var start = Directory.CreateDirectory(dir.File("repo/src/bin/Debug/net10.0")).FullName;

        // The search climbs from net10.0 past the decoy in bin, which lacks Resources, up to repo.
        // The next call shows that the starting folder itself is searched too.
        Assert.Equal(dir.File("repo/content"), ContentLocator.Find(start));
        Assert.Equal(dir.File("repo/content"), ContentLocator.Find(dir.File("repo")));
    }

    [Fact]
    public void Finds_a_mac_apps_content_in_resources_beside_the_programs_folder()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("Pelorin.app/Contents/Resources/content/Resources"));

        // Starts in Contents/MacOS, where the program lies; the content is under its sibling
        // Resources, so climbing alone would not find it.
        Assert.Equal(dir.File("Pelorin.app/Contents/Resources/content"),
            ContentLocator.Find(Directory.CreateDirectory(dir.File("Pelorin.app/Contents/MacOS")).FullName));
    }

    [Fact]
    public void Null_when_no_folder_above_has_content()
    {
        using var dir = new TempFolder();

        Assert.Null(ContentLocator.Find(Directory.CreateDirectory(dir.File("a/b")).FullName));
    }
}
