/*
 * Turns the argument list into a DesktopOptions record in one pass from left to right, stopping at
 * the first mistake. Parse returns either the options or an error sentence, never both. Each
 * option recognised replaces the record with a copy that has one property changed, so when an
 * option is repeated the last one wins. Options that take a value fetch it through a local
 * function that moves the loop's index, and window sizes go on to TryParseSize.
 */
using System.Globalization;

namespace DressUp.Desktop;

/// <summary>Parses the program's options; anything it does not know is an error, never ignored.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and apply to width and height separately. The error text for
    /// --window quotes them, so it follows any change made here.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    /// <summary>The options a player may want, shown by --help.</summary>
    public const string Usage = """
        Usage: pelorin [options]

          --window WxH       window size in pixels (default: as it was left, first 540x960)
          --tablet           use the tablet layout
          --data-dir DIR     keep saves, prefs and logs in DIR instead of the user's data folder
          --version          show the version
          --help             show this help (--help-all: with the developer options)
        """;

    /// <summary>The options for development and tests, shown after <see cref="Usage"/> by --help-all.</summary>
    public const string DeveloperUsage = """
        Developer options:

          --test-ads         use the test ad adapter
          --unlock-all       unlock every item
          --scene NAME       open another scene (Main: the game, the default;
                             Demo, AvatarPreview, RedPointDemo: demos)
          --bench            run the benchmark scenarios and print JSON
          --ui-dump FILE     write the screen rect of every active node to FILE (for end-to-end tests)
        """;

    /// <summary>The options, or an error message naming what is wrong.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and advances i past it, so the loop does not read the value
            // as an option. At the end of the list, or before something starting with "--", it
            // returns null and leaves i alone: "--data-dir --bench" reports a missing folder. A
            // single dash does count as a value, so "--data-dir -h" gives the folder "-h".
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after a help option, so an unknown option later in the list
                    // still turns the result into an error. --help-all sets the same property.
                    options = options with { Help = HelpKind.Player };
                    break;
                case "--help-all":
                    options = options with { Help = HelpKind.All };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--test-ads":
                    options = options with { TestAds = true };
                    break;
                case "--unlock-all":
                    options = options with { UnlockAll = true };
                    break;
                case "--tablet":
                    options = options with { Tablet = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return (null, "--scene needs a scene name");
                    // Only a blank name is refused here; whether the scene exists is decided in
                    // DesktopApp.Run.
                    options = options with { Scene = scene };
                    break;
                case "--ui-dump":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return (null, "--ui-dump needs a file");
                    options = options with { UiDumpFile = file };
                    break;
                case "--window":
                    var size = Value();
                    // A missing value arrives as null, which fails the parse and shows as '' in
                    // the message.
                    if (!TryParseSize(size, out var w, out var h))
                        return (null, $"--window needs WxH with each side {MinWindowSide} to {MaxWindowSide}, got '{size}'");
                    options = options with { WindowSize = (w, h) };
                    break;
                default:
                    return (null, $"unknown option '{arg}' (see --help)");
            }
        }
        return (options, null);
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // The out values need a value before the chain below, which may stop early. After a
        // failure they can be half filled, as "800x" leaves 800 and 0, so use them only when the
        // result is true.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        // NumberStyles.None admits digits alone, without signs or spaces. "540x960" gives 540 and
        // 960; "1x2x3" fails on its three parts, and "100x900" parses but fails the range because
        // 100 is below 200.
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }
}
