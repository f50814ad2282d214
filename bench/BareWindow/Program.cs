using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

// Opens a window with the game's size and flags, presents one cleared frame through SDL's renderer and prints the
// milliseconds from process start to that frame and the resident memory in MB: what any SDL program pays before it
// can draw.
const int Width = 540;
const int Height = 960;

unsafe
{
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        Console.Error.WriteLine($"BareWindow: {SDL_GetError()}");
        return 1;
    }
    var window = SDL_CreateWindow("Pelorin", Width, Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
    if (renderer == null)
    {
        Console.Error.WriteLine($"BareWindow: the window could not be created ({SDL_GetError()})");
        return 1;
    }
    SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
    SDL_RenderClear(renderer);
    SDL_RenderPresent(renderer);
    using var process = Process.GetCurrentProcess();
    var elapsed = DateTime.Now - process.StartTime;
    const double BytesPerMb = 1024 * 1024;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{elapsed.TotalMilliseconds:F1} {process.PeakWorkingSet64 / BytesPerMb:F1}"));
    SDL_DestroyRenderer(renderer);
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
