using DressUp.Engine;

namespace DressUp.Desktop.Demo;

/// <summary>The demo's pictures: the first sprites of the "Demo" group when its bundle was generated, else none (tinted plain images).</summary>
public static class DemoImages
{
    public const string Group = "Demo";
    public const int Count = 2;

    public static Sprite?[] Load(AppPaths paths)
    {
        var file = Path.Combine(paths.StreamingAssetsPath, "thumb", Group.ToLowerInvariant() + ".bytes");
        if (!File.Exists(file))
        {
            Log.Info($"demo bundle {file} not generated; drawing plain images");
            return new Sprite?[Count];
        }
        var bundle = SpriteBundle.Open(file);
        if (bundle is null) return new Sprite?[Count];
        var sprites = bundle.Names.Order(StringComparer.Ordinal).Take(Count).Select(bundle.Load).ToArray();
        bundle.Close(unloadAll: false);
        return sprites;
    }
}
