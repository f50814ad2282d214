using System.Numerics;

namespace DressUp.Engine.SdlBackend;

/// <summary>Draws shaped lines as quads of the glyph atlas and measures them with the same advances.</summary>
internal sealed class TextDrawer(FontChain fonts, GlyphAtlas atlas, GeometryBatch batch)
{
    private readonly LineShaper shaper = new(fonts);

    public Vector2 Measure(string text, float size)
    {
        var width = 0f;
        foreach (var glyph in shaper.Shape(text)) width += glyph.UnitAdvance * size;
        return new Vector2(width, size);
    }

    public void Draw(string text, Vector2 topLeft, float size, Color tint)
    {
        var height = GlyphAtlas.PixelHeightFor(size);
        var scale = size / height;
        var baseline = topLeft.Y + fonts.UnitAscent * size;
        // The pen runs from zero exactly as Measure sums, so the last glyph ends at the measured width.
        var pen = 0f;
        foreach (var glyph in shaper.Shape(text))
        {
            if (glyph.Visible) DrawGlyph(glyph.Glyph, height, topLeft.X + pen, baseline, scale, tint);
            pen += glyph.UnitAdvance * size;
        }
    }

    /// <summary>
    /// Puts the glyphs of <paramref name="text"/> in the atlas without drawing. A frame does this for all its text
    /// before it draws anything: changing the atlas after a quad of it was queued makes the renderer finish
    /// everything queued so far first, which on a software rasteriser stalls the frame once for every new word.
    /// </summary>
    public void Prepare(string text, float size)
    {
        var height = GlyphAtlas.PixelHeightFor(size);
        foreach (var glyph in shaper.Shape(text))
            if (glyph.Visible) Place(glyph.Glyph, height);
    }

    private AtlasGlyph Place(FontGlyph glyph, int tier)
    {
        var face = fonts.Faces[glyph.Face];
        return atlas.Get(glyph.Face, glyph.Glyph, () => face.Rasterise(glyph.Glyph, tier), tier);
    }

    private void DrawGlyph(FontGlyph glyph, int tier, float x, float baseline, float scale, Color tint)
    {
        var placed = Place(glyph, tier);
        if (placed.IsEmpty || atlas.Texture == 0) return;
        var area = placed.Area;
        var dest = new RectF(x + placed.OffsetX * scale, baseline + placed.OffsetY * scale, area.Width * scale, area.Height * scale);
        float width = atlas.Width, height = atlas.Height;
        var uv = (area.X / width, area.Y / height, (area.X + area.Width) / width, (area.Y + area.Height) / height);
        batch.Add(atlas.Texture, QuadCorners.Of(dest, 0f, default), uv, tint);
    }
}
