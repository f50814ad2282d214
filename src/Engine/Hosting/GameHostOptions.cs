using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// What a host is built from. Without a window the screen has <see cref="ScreenWidth"/> × <see cref="ScreenHeight"/>
/// pixels and no input; without a renderer nothing is drawn and text is measured approximately; without an
/// audio device every sound is silent; without a sprite resolver the sprites templates name come from the bundles of
/// <see cref="AppPaths.StreamingAssetsPath"/>, until a game installs its own (<see cref="GameHost.UseSprites"/>).
/// </summary>
public sealed record GameHostOptions(
    IClock Clock,
    Resources Resources,
    Prefs Prefs,
    AppPaths Paths,
    HostBridge Bridge)
{
    public ISpriteResolver? Sprites { get; init; }
    public IWindow? Window { get; init; }
    public IRenderer? Renderer { get; init; }
    public IAudioDevice? Audio { get; init; }
    public int ScreenWidth { get; init; } = (int)Canvas.ReferenceResolution.X;
    public int ScreenHeight { get; init; } = (int)Canvas.ReferenceResolution.Y;
}
