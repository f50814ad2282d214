using System.Numerics;
using QF;
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Engine.SdlBackend;

namespace DressUp.Desktop.Loop;

/// <summary>
/// What the window shows from the moment it opens until the scene first draws something: black, with the play area
/// the game will have in this window in the loading screen's colour. It stands in front of the renderer because the game's first frames,
/// before its launch work opens the loading screen, draw nothing, and a bare black frame there would flash between
/// the splash and the loading screen.
/// </summary>
public sealed class StartSplash(SdlWindow window, IRenderer renderer, bool tablet) : IRenderer
{
    /// <summary>
    /// The middle of the loading screen's lavender-to-pink backdrop (the "loading_bg" sprite), so the loading screen
    /// replaces the splash without a flash.
    /// </summary>
    private static readonly Color LoadingBackdrop = Color.FromBytes(0xF2, 0xE1, 0xF7);

    private bool sceneDrew;

    /// <summary>Presents the splash; call it as soon as the window is open, before fonts, audio or content are loaded.</summary>
    public static void Present(SdlWindow window, bool tablet) => window.PresentSplash(LoadingBackdrop,
        (width, height) => Viewport.Place(width, height, GameLanuch.PlayAreaShapes(tablet)));

    public void Render(DrawList list)
    {
        sceneDrew |= list.Commands.Count > 0;
        if (sceneDrew) renderer.Render(list);
        else Present(window, tablet);
    }

    public Vector2 MeasureText(string text, float fontSize) => renderer.MeasureText(text, fontSize);
    public byte[]? Capture(DrawList list, RectI area) => renderer.Capture(list, area);
    public byte[]? RenderOffscreen(DrawList list, int width, int height) => renderer.RenderOffscreen(list, width, height);
    public void ReleaseUnused(Func<Sprite, bool> isInUse) => renderer.ReleaseUnused(isInUse);
}
