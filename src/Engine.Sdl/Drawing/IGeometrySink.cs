using SDL;

namespace DressUp.Engine.SdlBackend;

/// <summary>Where a finished run of triangles goes: one geometry call of the renderer.</summary>
internal interface IGeometrySink
{
    /// <summary>Draws triangles sampling <paramref name="texture"/> (zero: solid colour).</summary>
    void Submit(nint texture, ReadOnlySpan<SDL_Vertex> vertices, ReadOnlySpan<int> indices);
}
