/*
 * Tests the desktop program's command-line parser through the pair it returns: a good line gives
 * options and no error, a bad one gives an error text and no options.
 */
namespace DressUp.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_and_none_given_means_the_defaults()
    {
        // The capital X in "800X600" must be read like a small one. A single call carries the
        // other switches, so one record comparison catches an option that is lost or that disturbs
        // another; --help-all sets the same Help property as -h and needs its own call.
        var (options, error) = CommandLine.Parse(
            ["--data-dir", "saves", "--test-ads", "--unlock-all", "--tablet", "--window", "800X600",
             "--scene", "Demo", "--bench", "--ui-dump", "dump.json", "-h", "--version"]);

        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            DataDir = "saves", TestAds = true, UnlockAll = true, Tablet = true, WindowSize = (800, 600),
            Scene = "Demo", Bench = true, UiDumpFile = "dump.json", Help = HelpKind.Player, Version = true,
        }, options);
        Assert.Equal(HelpKind.All, CommandLine.Parse(["--help-all"]).Options!.Help);
        Assert.Equal(new DesktopOptions(), CommandLine.Parse([]).Options);
    }

    /// <summary>
    /// Each row holds a fragment of the error, then the arguments. Widths 199 and heights of 8193
    /// lie just outside 200 to 8192, and a sign or leading blank is refused even around a usable
    /// number.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'saves'", "saves")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    // An option where the value should be is not taken as the value.
    [InlineData("--data-dir needs a folder", "--data-dir", "--tablet")]
    [InlineData("--scene needs a scene name", "--scene", " ")]
    [InlineData("--ui-dump needs a file", "--ui-dump")]
    [InlineData("--window needs WxH with each side 200 to 8192, got ''", "--window")]
    [InlineData("got '199x600'", "--window", "199x600")]
    [InlineData("got '800x8193'", "--window", "800x8193")]
    [InlineData("got '800'", "--window", "800")]
    [InlineData("got '800x600x2'", "--window", "800x600x2")]
    [InlineData("got '+800x600'", "--window", "+800x600")]
    [InlineData("got ' 800x600'", "--window", " 800x600")]
    public void A_wrong_command_line_is_an_error_that_names_what_is_wrong(string expected, params string[] args)
    {
        var (options, error) = CommandLine.Parse(args);

        Assert.Null(options);
        Assert.Contains(expected, error);
    }
}
