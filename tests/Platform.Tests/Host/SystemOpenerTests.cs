/*
 * Checks which addresses and folders SystemOpener agrees to open, and which program it starts for
 * them. A recording launcher takes the place of real process starts, so each test can compare the
 * returned flag with the launches made. The operating system is passed in, which makes the
 * expected program independent of the machine running the tests.
 */
using DressUp.Engine;
using DressUp.Platform.Host;

namespace DressUp.Platform.Tests.Host;

public sealed class SystemOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, string[] Arguments)> Launches { get; } = new();

        public void Launch(string program, IReadOnlyList<string> arguments) => Launches.Add((program, arguments.ToArray()));
    }

    /// <summary>
    /// A permitted scheme is not enough: the https address containing a line break is refused as
    /// well. A bare path, an option-like text and an empty string have no scheme to match.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("market://details?id=com.quenlar.pelorin", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_store_addresses_open(string url, bool opens)
    {
        var launcher = new RecordingLauncher();

        var opened = new SystemOpener(launcher, OperatingSystemKind.Linux).OpenUrl(url);

        Assert.Equal(opens, opened);
        if (opens)
        {
            var launch = launcher.Launches.Single();
            Assert.Equal("xdg-open", launch.Program);
            // The address must arrive unaltered as one argument.
            Assert.Equal([url], launch.Arguments);
        }
        else
        {
            Assert.Empty(launcher.Launches);
        }
    }

    [Fact]
    public void Only_existing_local_folders_open()
    {
        var launcher = new RecordingLauncher();
        var opener = new SystemOpener(launcher, OperatingSystemKind.Windows);
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Assert.True(opener.OpenFolder(folder));
            Assert.False(opener.OpenFolder(Path.Combine(folder, "missing")));
            Assert.False(opener.OpenFolder("relative/folder"));
            // Three calls leave one launch, so the missing and the relative folder never reached
            // the launcher.
            Assert.Equal([("explorer.exe", folder)], launcher.Launches.Select(l => (l.Program, l.Arguments.Single())));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
