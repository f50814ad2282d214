using System.Text.Json;

namespace DressUp.EndToEnd.Harness;

/// <summary>One node of the game's UI dump: its path, window-pixel rect (top-left origin) and text.</summary>
public sealed record UiNode(string Path, float X, float Y, float Width, float Height, string? Text)
{
    public (int X, int Y) Center => ((int)MathF.Round(X + Width / 2f), (int)MathF.Round(Y + Height / 2f));
}

/// <summary>A snapshot of the file the game writes with <c>--ui-dump</c>.</summary>
public sealed class UiDump
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    private readonly Dictionary<string, UiNode> byPath;

    private UiDump(long frame, double time, int windowWidth, int windowHeight, string? focused, IReadOnlyList<UiNode> nodes)
    {
        Frame = frame;
        Focused = focused;
        Time = time;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Nodes = nodes;
        byPath = nodes.GroupBy(n => n.Path).ToDictionary(g => g.Key, g => g.First());
    }

    public long Frame { get; }
    /// <summary>Seconds since the game started when it wrote this dump.</summary>
    public double Time { get; }
    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>The path of the control with the keyboard focus while its ring shows; null otherwise.</summary>
    public string? Focused { get; }
    public IReadOnlyList<UiNode> Nodes { get; }

    public UiNode? Find(string path) => byPath.GetValueOrDefault(path);

    public UiNode Get(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"no active node '{path}' in the UI dump (frame {Frame})");

    /// <summary>The dump in <paramref name="file"/>, or null while it does not exist yet.</summary>
    public static UiDump? TryRead(string file)
    {
        if (!File.Exists(file)) return null;
        // The game replaces the file atomically, so a read sees a whole dump or none.
        var raw = JsonSerializer.Deserialize<Raw>(File.ReadAllText(file), Json);
        return raw is null ? null : new UiDump(raw.Frame, raw.Time, raw.WindowWidth, raw.WindowHeight, raw.Focused, raw.Nodes ?? []);
    }

    private sealed record Raw(long Frame, double Time, int WindowWidth, int WindowHeight, string? Focused, List<UiNode>? Nodes);
}
