using System.Text;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>A message window for what stops the game before its own window can open; without a display it shows nothing.</summary>
public static unsafe class SdlMessageBox
{
    /// <returns>Whether the message was shown (and dismissed).</returns>
    public static bool ShowError(string title, string message)
    {
        var titleBytes = Encoding.UTF8.GetBytes(title + '\0');
        var messageBytes = Encoding.UTF8.GetBytes(message + '\0');
        fixed (byte* t = titleBytes)
        fixed (byte* m = messageBytes)
        {
            if (SDL_ShowSimpleMessageBox((SDL_MessageBoxFlags)SDL_MESSAGEBOX_ERROR, t, m, null)) return true;
        }
        Log.Info($"no message window could be shown: {SDL_GetError()}");
        return false;
    }
}
