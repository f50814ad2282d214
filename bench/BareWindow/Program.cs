using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a window with the game's size and flags, presents one cleared frame and prints the milliseconds from
// process start to that frame and the resident memory in MB: what any Raylib program pays before it can draw.
const int Width = 540;
const int Height = 960;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(Width, Height, "Pelorin");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("BareWindow: the window could not be created");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
using var process = Process.GetCurrentProcess();
var elapsed = DateTime.Now - process.StartTime;
const double BytesPerMb = 1024 * 1024;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{elapsed.TotalMilliseconds:F1} {process.PeakWorkingSet64 / BytesPerMb:F1}"));
Raylib.CloseWindow();
return 0;
