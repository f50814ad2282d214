using DressUp.ContentGen.Content;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>Stacks item art the way the avatar template does, for the contact sheet and the shop pictures.</summary>
public sealed class AvatarComposer(IReadOnlyList<int> drawingOrder, IReadOnlyDictionary<int, ItemArt> arts)
{
    /// <summary>Draws a part map (category → item id) with the face rule: a worn whole face hides eyes, brows, nose and mouth.</summary>
    public void Draw(SKCanvas canvas, IReadOnlyDictionary<int, int> parts, SKColor skin, SKColor hair, bool faceWins)
    {
        var wearsFace = parts.TryGetValue(Categories.Brow, out var face) && arts.ContainsKey(face);
        foreach (var category in drawingOrder)
        {
            if (!parts.TryGetValue(category, out var id) || !arts.TryGetValue(id, out var art)) continue;
            if (category == Categories.Brow && !(wearsFace && faceWins)) continue;
            if (Categories.IsFaceFeature(category) && wearsFace && faceWins) continue;
            SKColor? tint = Categories.IsSkin(category) ? skin : Categories.IsHair(category) ? hair : null;
            art.DrawOn(canvas, tint);
        }
    }

    /// <summary>The initial part set with one item swapped in (or its category emptied for a "none" item).</summary>
    public static Dictionary<int, int> With(IReadOnlyList<int> initial, Catalogue catalogue, Item item)
    {
        var parts = initial.ToDictionary(id => catalogue[id].Category, id => id);
        if (item.IsDelete) parts.Remove(item.Category);
        else parts[item.Category] = item.Id;
        return parts;
    }
}
