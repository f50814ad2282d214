using DressUp.Engine;

namespace DressUp.Desktop.Demo;

/// <summary>The demo's pictures from the "Demo" group when its bundle was generated, else none (tinted plain images).</summary>
public static class DemoImages
{
    public const string Group = "Demo";
    /// <summary>The two images show the same star, one of them turned, to show rotation.</summary>
    private static readonly string[] Names = ["star", "star"];

    public static Sprite?[] Load(AppPaths paths)
    {
        var file = Path.Combine(paths.StreamingAssetsPath, "thumb", Group.ToLowerInvariant() + ".bytes");
        if (!File.Exists(file))
        {
            Log.Info($"demo bundle {file} not generated; drawing plain images");
            return new Sprite?[Names.Length];
        }
        var bundle = SpriteBundle.Open(file);
        if (bundle is null) return new Sprite?[Names.Length];
        var sprites = Names.Select(bundle.Load).ToArray();
        bundle.Close(unloadAll: false);
        return sprites;
    }
}
