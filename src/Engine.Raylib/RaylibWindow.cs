using System.Numerics;
using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>The native window and its mouse, keyboard and clipboard.</summary>
public sealed class RaylibWindow : IWindow, IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string DefaultTitle = "Pelorin";
    private const int MinWidth = 270;
    private const int MinHeight = 480;
    /// <summary>How often an idle loop looks for events; short enough to feel instant, long enough to cost nothing.</summary>
    private static readonly TimeSpan IdlePollInterval = TimeSpan.FromMilliseconds(8);

    private readonly InputAccumulator input = new();
    private bool closeRequested;
    private bool closed;

    /// <summary>Opens the window. Check <see cref="DisplayCheck.WhyNoDisplay"/> first: without a display Raylib crashes.</summary>
    public RaylibWindow(int width = DefaultWidth, int height = DefaultHeight, string title = DefaultTitle)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("the window could not be created");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Esc belongs to the game (it closes the front dialog), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>
    /// Presents a frame of its own, before any renderer, font or texture exists: black, with a play area of
    /// <paramref name="areaShape"/>'s proportions fitted to the window's height and centred, filled with
    /// <paramref name="areaColour"/>. Shown while the rest of the program loads, so the window is never blank or
    /// left with whatever the screen held before.
    /// </summary>
    public void PresentSplash(Color areaColour, Vector2 areaShape)
    {
        var height = Height;
        var width = areaShape.Y > 0 ? (int)MathF.Round(height * areaShape.X / areaShape.Y) : Width;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangle((Width - width) / 2, 0, width, height, RaylibRenderer.ToRaylib(areaColour));
        Raylib.EndDrawing();
        OnEventsPolled();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool CloseRequested => closeRequested || (!closed && Raylib.WindowShouldClose());

    /// <summary>True when input arrived that no frame has taken yet.</summary>
    public bool HasPendingInput => input.HasEvents;

    public void Poll(InputFrame frame)
    {
        // Raylib polls events when a frame is presented; a frame that drew nothing new must poll itself,
        // or a held button would never be seen released.
        if (!input.SampledSinceDrain && !closed)
        {
            Raylib.PollInputEvents();
            input.Sample();
        }
        if (!closed && Raylib.WindowShouldClose()) closeRequested = true;
        input.Drain(frame);
    }

    public void WaitForEvents(TimeSpan timeout)
    {
        var waited = TimeSpan.Zero;
        while (!input.HasEvents && waited < timeout && !CloseRequested)
        {
            var step = timeout - waited < IdlePollInterval ? timeout - waited : IdlePollInterval;
            Thread.Sleep(step);
            waited += step;
            Raylib.PollInputEvents();
            input.Sample();
        }
    }

    /// <summary>Called by the renderer after presenting, since Raylib polls events as part of presenting.</summary>
    internal void OnEventsPolled() => input.Sample();

    public string GetClipboard() => Raylib.GetClipboardText_() ?? "";

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public void Close()
    {
        closeRequested = true;
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Raylib.CloseWindow();
    }
}
