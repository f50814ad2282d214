using DressUp.Desktop.Demo;
using DressUp.Engine;

namespace DressUp.Desktop.Scenes;

/// <summary>
/// The scenes <c>--scene</c> can open: each is the template <c>Scenes/&lt;name&gt;</c> plus the component
/// types it needs registered before it is loaded.
/// </summary>
public static class SceneCatalog
{
    public const string Default = "Demo";
    private const string Folder = "Scenes/";

    private static readonly Dictionary<string, Action<ComponentRegistry>> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Demo"] = r => r.Register<DemoBehaviour>(DemoBehaviour.TypeName),
        ["AvatarPreview"] = AvatarPreview.Register,
    };

    public static IEnumerable<string> Names => Scenes.Keys;

    /// <summary>The scene's canonical name, or null when there is no such scene.</summary>
    public static string? Resolve(string name) => Scenes.Keys.FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));

    public static string TemplatePath(string scene) => Folder + scene;

    public static void RegisterComponents(string scene, ComponentRegistry registry) => Scenes[scene](registry);
}
