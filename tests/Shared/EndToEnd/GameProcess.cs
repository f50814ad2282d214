using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace DressUp.EndToEnd.Harness;

/// <summary>
/// The built game running in its own data folder on a test display, with its UI dump, driven by
/// real X input through xdotool. Its output is saved next to the screenshots when it is disposed.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan ChangeTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// xdotool switches the keyboard map for each character it has no key for, and the X server needs this long
    /// to settle between them; text within the keyboard's own keys goes at xdotool's default speed.
    /// </summary>
    private const int NonAsciiTypeDelayMs = 200;
    private const int WheelDown = 5;
    private const int WheelUp = 4;
    private const int DragSteps = 12;
    /// <summary>A person's drag takes a moment; the game would take an instant one as well.</summary>
    private static readonly TimeSpan DragStepPause = TimeSpan.FromMilliseconds(15);

    private readonly XDisplay display;
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly string name;
    private readonly bool ownsDataDir;
    private readonly string? program;
    private readonly Launcher? launcher;

    public GameProcess(XDisplay display, string name, params string[] extraArgs)
        : this(display, name, dataDir: null, program: null, launcher: null, extraArgs)
    {
    }

    /// <summary>Starts a published game's executable, from its own folder, instead of the build's assembly.</summary>
    public static GameProcess Published(XDisplay display, string name, string program, params string[] extraArgs) =>
        new(display, name, dataDir: null, program, launcher: null, extraArgs);

    /// <summary>Starts a published game's executable through <paramref name="launcher"/>, from the program's own folder.</summary>
    public static GameProcess Launched(XDisplay display, string name, string program, Launcher launcher, params string[] extraArgs) =>
        new(display, name, dataDir: null, program, launcher, extraArgs);

    /// <param name="dataDir">The data folder of an earlier game to start on; it stays that game's to remove.</param>
    /// <param name="program">A published executable; null runs the built assembly with <c>dotnet</c>.</param>
    /// <param name="launcher">What starts <paramref name="program"/>; null starts it directly.</param>
    private GameProcess(XDisplay display, string name, string? dataDir, string? program, Launcher? launcher, string[] extraArgs)
    {
        this.display = display;
        this.name = name;
        this.program = program;
        this.launcher = launcher;
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("dressup-e2e-").FullName;
        DumpFile = Path.Combine(DataDir, "ui-dump.json");
        // The earlier game's last dump would pass for this one's first.
        File.Delete(DumpFile);
        var alsaConfig = Path.Combine(DataDir, "alsa-null.conf");
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\n");

        string[] command = launcher is not null ? [.. launcher.Command, program!] : program is not null ? [program] : ["dotnet", RepoPaths.GameDll()];
        var info = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // A published game runs from its own folder, where nothing above it leads back to the repository's content.
        if (program is not null) info.WorkingDirectory = Path.GetDirectoryName(program)!;
        foreach (var a in command.Skip(1).Concat(["--data-dir", DataDir, "--ui-dump", DumpFile]).Concat(extraArgs))
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["ALSA_CONFIG_PATH"] = alsaConfig;
        // The pictures folder is found from the home folder: pictures the game exports stay in this run's folder.
        Home = Path.Combine(DataDir, "home");
        Directory.CreateDirectory(Home);
        info.Environment["HOME"] = Home;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(Home, ".config");
        foreach (var (key, value) in launcher?.Environment ?? new Dictionary<string, string>()) info.Environment[key] = value;
        process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        WindowId = WaitForWindow();
        // A window manager frames, places and focuses a new window a moment after it shows; a person's first click
        // comes after that, and one sent before it lands on a window that is being moved into its frame.
        if (display.HasWindowManager) WaitUntilActive();
        // Where the last test left the pointer, a button would show its hover highlight in every screenshot.
        Xdo("mousemove", Num(XDisplay.ScreenWidth - 1), Num(XDisplay.ScreenHeight - 1));
        WaitForDump(_ => true, StartTimeout);
    }

    public string DataDir { get; }
    public string DumpFile { get; }
    /// <summary>The home folder the game runs with, inside <see cref="DataDir"/>.</summary>
    public string Home { get; }
    public string WindowId { get; }
    public bool HasExited => process.HasExited;
    public int ProcessId => process.Id;
    public int ExitCode => process.ExitCode;

    /// <summary>Starts another game on this game's data folder, as the player's next start of the app.</summary>
    public GameProcess StartAgain(string nextName, params string[] extraArgs) => new(display, nextName, DataDir, program, launcher, extraArgs);

    /// <summary>
    /// Sends SIGTERM, which the game turns into the same quit event as the window's close button (there is no window
    /// manager under Xvfb to press it), and waits for the game to exit. Returns its exit code.
    /// </summary>
    public int CloseAsWindow()
    {
        Tools.Run("kill", ["-TERM", Num(process.Id)]);
        if (!process.WaitForExit(ChangeTimeout))
            throw new TimeoutException($"the game did not exit after its window was closed:\n{Output}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the game at once, as a crash or a power cut would: it saves nothing and leaves its files as they are.</summary>
    public void KillHard()
    {
        process.Kill();
        process.WaitForExit();
    }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public UiDump Dump() => UiDump.TryRead(DumpFile) ?? throw new InvalidOperationException("no UI dump yet");

    /// <summary>The first dump for which <paramref name="condition"/> holds; fails with the game's output after the timeout.</summary>
    public UiDump WaitForDump(Func<UiDump, bool> condition, TimeSpan? timeout = null)
    {
        UiDump? last = null;
        var ok = Tools.WaitUntil(() =>
        {
            if (process.HasExited) return true;
            try { last = UiDump.TryRead(DumpFile); }
            catch (IOException) { return false; }
            return last is not null && condition(last);
        }, timeout ?? ChangeTimeout);
        if (process.HasExited) throw new InvalidOperationException($"the game exited ({process.ExitCode}):\n{Output}");
        if (!ok || last is null)
        {
            var texts = last is null ? "" : string.Join("; ", last.Nodes.Where(n => !string.IsNullOrEmpty(n.Text)).Select(n => $"{n.Path}='{n.Text}'"));
            throw new TimeoutException($"the UI dump did not reach the expected state (last frame {last?.Frame}; {texts}):\n{Output}");
        }
        return last;
    }

    /// <summary>Clicks a node's centre with a mouse button: 1 the primary, 3 the secondary (right).</summary>
    public void Click(string nodePath, int button = 1)
    {
        var (x, y) = Dump().Get(nodePath).Center;
        Xdo("mousemove", "--window", WindowId, Num(x), Num(y), "click", Num(button));
    }

    /// <summary>Moves the mouse, without pressing, to a node's centre moved by (dx, dy) window pixels, as a player looking over the screen does.</summary>
    public void Hover(string nodePath, int dx = 0, int dy = 0)
    {
        var (x, y) = Dump().Get(nodePath).Center;
        Xdo("mousemove", "--window", WindowId, Num(x + dx), Num(y + dy));
    }

    /// <summary>Clicks the centres of every node in turn, as fast as xdotool can send them, in one command.</summary>
    public void ClickAll(IEnumerable<string> nodePaths)
    {
        var dump = Dump();
        var args = new List<string>();
        foreach (var path in nodePaths)
        {
            var (x, y) = dump.Get(path).Center;
            args.AddRange(["mousemove", "--window", WindowId, Num(x), Num(y), "click", "1"]);
        }
        Xdo([.. args]);
    }

    /// <summary>Presses and releases keys in xdotool's notation, e.g. "ctrl+z" or "Return", at once, each given key in turn.</summary>
    public void Key(params string[] keys)
    {
        Xdo("windowfocus", "--sync", WindowId);
        Xdo(["key", "--delay", "0", .. keys]);
    }

    /// <summary>Gives the window a new size, as dragging its border would.</summary>
    public void Resize(int width, int height) => Xdo("windowsize", WindowId, Num(width), Num(height));

    /// <summary>Minimises the window; it needs a window manager on the display.</summary>
    public void Minimise() => Xdo("windowminimize", "--sync", WindowId);

    /// <summary>Brings a minimised window back and gives it focus.</summary>
    public void Restore() => Xdo("windowactivate", "--sync", WindowId);

    /// <summary>Two clicks at a node's centre, as quick as xdotool sends them.</summary>
    public void DoubleClick(string nodePath, int dx = 0)
    {
        var (x, y) = Dump().Get(nodePath).Center;
        Xdo("mousemove", "--window", WindowId, Num(x + dx), Num(y), "click", "--repeat", "2", "--delay", "0", "1");
    }

    /// <summary>
    /// Drags from a node's centre by (dx, dy) window pixels in small steps. With <paramref name="pinch"/> Ctrl is
    /// held, so the game adds its mirrored second touch and the drag spreads two fingers apart.
    /// </summary>
    public void Drag(string nodePath, int dx, int dy, bool pinch = false)
    {
        var (x, y) = Dump().Get(nodePath).Center;
        Xdo("mousemove", "--window", WindowId, Num(x), Num(y));
        if (pinch) Xdo("keydown", "ctrl");
        try
        {
            Xdo("mousedown", "1");
            for (var i = 1; i <= DragSteps; i++)
            {
                Thread.Sleep(DragStepPause);
                Xdo("mousemove", "--window", WindowId, Num(x + dx * i / DragSteps), Num(y + dy * i / DragSteps));
            }
            Xdo("mouseup", "1");
        }
        finally
        {
            if (pinch) Xdo("keyup", "ctrl");
        }
    }

    public void Type(string text)
    {
        Xdo("windowfocus", "--sync", WindowId);
        if (text.All(char.IsAscii)) Xdo("type", "--", text);
        else Xdo("type", "--delay", Num(NonAsciiTypeDelayMs), "--", text);
    }

    /// <summary>Turns the wheel over a node: positive notches scroll down (content moves up).</summary>
    public void Scroll(string nodePath, int notches)
    {
        var (x, y) = Dump().Get(nodePath).Center;
        Xdo("mousemove", "--window", WindowId, Num(x), Num(y));
        Xdo("click", "--repeat", Num(Math.Abs(notches)), "--delay", "0", Num(notches > 0 ? WheelDown : WheelUp));
    }

    /// <summary>Saves the game window to <c>artifacts/&lt;name&gt;-&lt;label&gt;.png</c> and reads it back.</summary>
    public Screenshot Screenshot(string label)
    {
        var file = Path.Combine(RepoPaths.Artifacts, $"{name}-{label}.png");
        Tools.Run("import", ["-window", WindowId, file], display.ProcessEnvironment());
        return Harness.Screenshot.Load(file);
    }

    private string WaitForWindow()
    {
        string? id = null;
        Tools.WaitUntil(() =>
        {
            if (process.HasExited) return true;
            try
            {
                id = Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", Num(process.Id)], display.ProcessEnvironment())
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            }
            catch (InvalidOperationException)
            {
                // xdotool exits non-zero until the window exists.
            }
            return id is not null;
        }, StartTimeout, TimeSpan.FromMilliseconds(100));
        if (process.HasExited) throw new InvalidOperationException($"the game exited ({process.ExitCode}) before opening its window:\n{Output}");
        return id ?? throw new TimeoutException($"the game's window did not appear:\n{Output}");
    }

    private void WaitUntilActive()
    {
        var active = Tools.WaitUntil(() =>
        {
            try
            {
                return Tools.Run("xdotool", ["getactivewindow"], display.ProcessEnvironment()).Trim() == WindowId;
            }
            catch (InvalidOperationException)
            {
                // No window is active yet.
                return false;
            }
        }, StartTimeout, TimeSpan.FromMilliseconds(50));
        if (!active) throw new TimeoutException($"the window manager did not make the game's window active:\n{Output}");
    }

    private void Xdo(params string[] args) => Tools.Run("xdotool", args, display.ProcessEnvironment());

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        try { File.WriteAllText(Path.Combine(RepoPaths.Artifacts, $"{name}.log"), Output); }
        catch (IOException) { /* the log is a convenience; the test result stands without it */ }
        process.Dispose();
        if (!ownsDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>
/// How a program is started: the command that runs it (the program's path is added after it, then its options), with
/// variables added to the game's environment. The command must become the program's process, as exec does, since the
/// game's window is found by the process id.
/// </summary>
public sealed record Launcher(string[] Command, IReadOnlyDictionary<string, string> Environment);
