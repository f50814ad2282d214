using System.Text.Json;
using SkiaSharp;

namespace DressUp.ContentGen.Content;

/// <summary>
/// The frames of the avatar template: each category node's rect in avatar pixels (origin top left, y down).
/// The template is the one source of the frames; every sprite of a category is drawn to its node's size.
/// </summary>
public sealed class AvatarTemplate
{
    private AvatarTemplate(SKSizeI size, IReadOnlyDictionary<string, SKRectI> frames)
    {
        Size = size;
        Frames = frames;
    }

    public SKSizeI Size { get; }
    public IReadOnlyDictionary<string, SKRectI> Frames { get; }

    public static AvatarTemplate Load(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement;
        var (w, h) = Pair(root.GetProperty("size"));
        var frames = new Dictionary<string, SKRectI>(StringComparer.Ordinal);
        foreach (var node in root.GetProperty("children").EnumerateArray())
        {
            // Nodes use centred anchors and pivots, y up: pos is the centre's offset from the avatar's centre.
            var (px, py) = Pair(node.GetProperty("pos"));
            var (nw, nh) = Pair(node.GetProperty("size"));
            var left = (int)MathF.Round(w / 2 + px - nw / 2);
            var top = (int)MathF.Round(h / 2 - py - nh / 2);
            frames[node.GetProperty("name").GetString()!] = SKRectI.Create(left, top, (int)nw, (int)nh);
        }
        return new AvatarTemplate(new SKSizeI((int)w, (int)h), frames);
    }

    private static (float, float) Pair(JsonElement e) => (e[0].GetSingle(), e[1].GetSingle());
}
