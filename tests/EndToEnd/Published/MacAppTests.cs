/*
 * Reads the two published Mac folders from disk, without starting the app, and checks that what
 * Info.plist names agrees with the files beside it. InfoPlist flattens the property list into a
 * dictionary, and the test then follows its entries to the program and the icon. The expected
 * version comes from the Linux metainfo file, so both platforms' metadata must be raised together.
 */
using System.Xml.Linq;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>The Mac builds as the Finder reads them: an app whose Info.plist names a program, an icon and content that exist.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class MacAppTests
{
    private static readonly byte[] IcnsMagic = "icns"u8.ToArray();

    [PublishedFact(PublishedBuilds.MacArm, display: false)]
    public void Each_mac_build_is_an_app_whose_info_plist_names_what_it_holds()
    {
        // The first release element in document order supplies the version, so a new release has
        // to be listed above the older ones.
        var release = XDocument.Load(Path.Combine(RepoPaths.Root, "dist", "linux", "com.quenlar.pelorin.metainfo.xml"))
            .Descendants("release").First().Attribute("version")!.Value;
        foreach (var rid in new[] { PublishedBuilds.MacArm, PublishedBuilds.MacIntel })
        {
            var folder = PublishedBuilds.Folder(rid)!;
            // The comparison is of the whole listing, so any stray file or folder beside the app
            // fails it.
            Assert.Equal(["Pelorin.app"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
            var contents = Path.Combine(folder, "Pelorin.app", "Contents");
            var plist = InfoPlist(Path.Combine(contents, "Info.plist"));

            Assert.Equal("com.quenlar.pelorin", plist["CFBundleIdentifier"]);
            Assert.Equal("Pelorin", plist["CFBundleName"]);
            Assert.Equal("APPL", plist["CFBundlePackageType"]);
            Assert.Equal(release, plist["CFBundleShortVersionString"]);
            Assert.Equal("true", plist["NSHighResolutionCapable"]);
            Assert.StartsWith("public.app-category.", plist["LSApplicationCategoryType"], StringComparison.Ordinal);
            Assert.Matches(@"^\d+\.\d+$", plist["LSMinimumSystemVersion"]);
            var program = Path.Combine(contents, "MacOS", plist["CFBundleExecutable"]);
            Assert.True(File.Exists(program) && File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), $"{rid}: {program} is not a program");
            var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"]));
            Assert.True(icon.AsSpan(0, IcnsMagic.Length).SequenceEqual(IcnsMagic), $"{rid}: the icon is not an .icns file");
            Assert.True(File.Exists(Path.Combine(contents, "Resources", "content", "Resources", "Fonts", "DejaVuSans.ttf")), $"{rid}: no content in the app");
        }
    }

    /// <summary>The top-level keys of a property list and their values as text (<c>true</c>/<c>false</c> for booleans).</summary>
    private static Dictionary<string, string> InfoPlist(string file)
    {
        var dict = XDocument.Load(file, LoadOptions.None).Root!.Element("dict")!.Elements().ToArray();
        var keys = new Dictionary<string, string>();
        // A plist dict alternates key and value elements, so elements 0 and 1 make the first pair
        // and 2 and 3 the second.
        for (var i = 0; i + 1 < dict.Length; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // A boolean is an empty element whose name is its value, so its text would be an empty
            // string.
            keys[dict[i].Value] = dict[i + 1].Name.LocalName is "true" or "false" ? dict[i + 1].Name.LocalName : dict[i + 1].Value;
        }
        return keys;
    }
}
