/*
 * Inspects the Windows build without starting it, so no display is needed. One test parses the
 * program file's header and resources and compares them with the release in the Linux metadata;
 * the other looks only at the file names beside the program. Both read the same folder, looked up
 * once for the class.
 */
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>The Windows build as Windows sees it before running it: the header and resources of the program, and the folder.</summary>
public sealed class WindowsProgramTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
    private static readonly string Folder = PublishedBuilds.Folder(PublishedBuilds.Windows) ?? "";

    [PublishedFact(PublishedBuilds.Windows, display: false)]
    public void The_program_is_a_gui_program_with_the_games_icon_and_its_name_and_version()
    {
        var program = PortableExecutable.Read(Path.Combine(Folder, "Pelorin.exe"));

        Assert.Equal(Subsystem.WindowsGui, program.Subsystem);
        // One icon group holding the four sizes drawn for it, the largest stored as PNG.
        Assert.Single(program.Resources[PortableExecutable.IconGroupType]);
        var icons = program.Resources[PortableExecutable.IconType];
        Assert.Equal(4, icons.Count);
        // One PNG among the four is enough here; the check does not tell which size it is. An icon
        // shorter than four bytes would throw in AsSpan.
        Assert.Contains(icons, icon => icon.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature));
        // Taken from the repository's Linux metadata, so both platforms are held to one version
        // number.
        var release = XDocument.Load(Path.Combine(RepoPaths.Root, "dist", "linux", "com.quenlar.pelorin.metainfo.xml"))
            .Descendants("release").First().Attribute("version")!.Value;
        Assert.Equal("Pelorin", program.VersionString("ProductName"));
        Assert.Equal("Pelorin", program.VersionString("FileDescription"));
        Assert.Equal(release, program.VersionString("ProductVersion"));
        // Only the start is compared, since a file version may carry a further part: release 1.2.3
        // accepts 1.2.3.0.
        Assert.StartsWith(release, program.VersionString("FileVersion"), StringComparison.Ordinal);
    }

    [PublishedFact(PublishedBuilds.Windows, display: false)]
    public void The_folder_leaves_out_the_debugger_and_network_files()
    {
        var names = Directory.EnumerateFiles(Folder).Select(Path.GetFileName).ToArray();

        // Shows that the listing really is the game's folder; the absence checks below would pass
        // on an empty one.
        Assert.Contains("SDL3.dll", names);
        foreach (var unneeded in new[] { "createdump.exe", "mscordbi.dll", "Microsoft.DiaSymReader.Native.amd64.dll", "msquic.dll" })
            Assert.DoesNotContain(unneeded, names);
    }
}
