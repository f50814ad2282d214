using SDL;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Collects the quads of consecutive commands that sample the same texture into one run of triangles, so a
/// frame costs a geometry call per texture change rather than one per quad. Whoever changes what a run's
/// vertices depend on (the clip, an atlas's layout) calls <see cref="Flush"/> first.
/// </summary>
internal sealed class GeometryBatch(IGeometrySink sink)
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;
    private const int InitialQuads = 256;

    private SDL_Vertex[] vertices = new SDL_Vertex[InitialQuads * VerticesPerQuad];
    private int[] indices = new int[InitialQuads * IndicesPerQuad];
    private int quads;
    private nint texture;

    public void Add(nint quadTexture, in QuadCorners corners, (float U0, float V0, float U1, float V1) uv, Color tint)
    {
        if (quads > 0 && quadTexture != texture) Flush();
        texture = quadTexture;
        if (quads * VerticesPerQuad == vertices.Length) Grow();

        var colour = new SDL_FColor { r = Math.Clamp(tint.R, 0f, 1f), g = Math.Clamp(tint.G, 0f, 1f), b = Math.Clamp(tint.B, 0f, 1f), a = Math.Clamp(tint.A, 0f, 1f) };
        var v = quads * VerticesPerQuad;
        vertices[v] = Vertex(corners.TopLeft, colour, uv.U0, uv.V0);
        vertices[v + 1] = Vertex(corners.TopRight, colour, uv.U1, uv.V0);
        vertices[v + 2] = Vertex(corners.BottomRight, colour, uv.U1, uv.V1);
        vertices[v + 3] = Vertex(corners.BottomLeft, colour, uv.U0, uv.V1);
        var i = quads * IndicesPerQuad;
        indices[i] = v;
        indices[i + 1] = v + 1;
        indices[i + 2] = v + 2;
        indices[i + 3] = v + 2;
        indices[i + 4] = v + 3;
        indices[i + 5] = v;
        quads++;
    }

    /// <summary>Sends the pending run, if any.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        sink.Submit(texture, vertices.AsSpan(0, quads * VerticesPerQuad), indices.AsSpan(0, quads * IndicesPerQuad));
        quads = 0;
    }

    private void Grow()
    {
        Array.Resize(ref vertices, vertices.Length * 2);
        Array.Resize(ref indices, indices.Length * 2);
    }

    private static SDL_Vertex Vertex(System.Numerics.Vector2 p, SDL_FColor colour, float u, float v) =>
        new() { position = new SDL_FPoint { x = p.X, y = p.Y }, color = colour, tex_coord = new SDL_FPoint { x = u, y = v } };
}
