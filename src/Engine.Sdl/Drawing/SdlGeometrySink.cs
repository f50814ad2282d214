using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>Sends each run of triangles to the renderer as one geometry call.</summary>
internal sealed unsafe class SdlGeometrySink(RendererSlot slot) : IGeometrySink
{
    public void Submit(nint texture, ReadOnlySpan<SDL_Vertex> vertices, ReadOnlySpan<int> indices)
    {
        fixed (SDL_Vertex* v = vertices)
        fixed (int* i = indices)
            SDL_RenderGeometry(slot.Renderer, (SDL_Texture*)texture, v, vertices.Length, i, indices.Length);
    }
}
