using DressUp.Engine;

/// <summary>The editor's and the menu's component types that the scene and templates can name.</summary>
public static class EditorComponents
{
    public static void Register(ComponentRegistry registry)
    {
        registry.Register<MusicPanel>(nameof(MusicPanel));
    }
}
