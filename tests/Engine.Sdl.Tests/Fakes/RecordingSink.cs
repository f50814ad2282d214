using SDL;

namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>Keeps every run of triangles a batch sends.</summary>
internal sealed class RecordingSink : IGeometrySink
{
    public List<(nint Texture, SDL_Vertex[] Vertices, int[] Indices)> Runs { get; } = new();

    public void Submit(nint texture, ReadOnlySpan<SDL_Vertex> vertices, ReadOnlySpan<int> indices) =>
        Runs.Add((texture, vertices.ToArray(), indices.ToArray()));
}
