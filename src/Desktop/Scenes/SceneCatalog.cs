using DressUp.Desktop.Demo;
using DressUp.Engine;
using QF;

namespace DressUp.Desktop.Scenes;

/// <summary>
/// The scenes <c>--scene</c> can open: each is the template <c>Scenes/&lt;name&gt;</c> plus the component
/// types it needs registered before it is loaded.
/// </summary>
public static class SceneCatalog
{
    public const string Default = GameBoot.MainScene;
    private const string Folder = "Scenes/";

    private sealed record Entry(Action<ComponentRegistry, LaunchSettings> Register);

    private static readonly Dictionary<string, Entry> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        [GameBoot.MainScene] = new(GameBoot.RegisterComponents),
        ["Demo"] = new((r, _) => r.Register<DemoBehaviour>(DemoBehaviour.TypeName)),
        ["AvatarPreview"] = new((r, _) => AvatarPreview.Register(r)),
        ["RedPointDemo"] = new((r, _) => RedRootTestPanel.Register(r)),
    };

    public static IEnumerable<string> Names => Scenes.Keys;

    /// <summary>The scene's canonical name, or null when there is no such scene.</summary>
    public static string? Resolve(string name) => Scenes.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));

    public static string TemplatePath(string scene) => Folder + scene;

    public static void RegisterComponents(string scene, ComponentRegistry registry, LaunchSettings settings) =>
        Scenes[scene].Register(registry, settings);
}
