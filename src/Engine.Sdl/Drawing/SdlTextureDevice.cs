using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>Static SDL textures in R,G,B,A byte order, sampled linearly and drawn with alpha blending.</summary>
internal sealed unsafe class SdlTextureDevice : ITextureDevice
{
    private const int BytesPerPixel = 4;
    /// <summary>What every SDL renderer is required to accept when it does not say.</summary>
    private const int FallbackMaxTextureSide = 2048;

    private readonly RendererSlot slot;

    public SdlTextureDevice(RendererSlot slot)
    {
        this.slot = slot;
        var side = SDL_GetNumberProperty(SDL_GetRendererProperties(slot.Renderer), SDL_PROP_RENDERER_MAX_TEXTURE_SIZE_NUMBER, 0);
        MaxTextureSide = side > 0 ? (int)side : FallbackMaxTextureSide;
    }

    public int MaxTextureSide { get; }

    public nint Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // ABGR8888 is packed little-endian, so its bytes in memory are R, G, B, A: the sprites' own order.
        var texture = SDL_CreateTexture(slot.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture == null)
        {
            Log.Error($"texture {width}x{height} not created: {SDL_GetError()}");
            return 0;
        }
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        fixed (byte* pixels = rgba)
            SDL_UpdateTexture(texture, null, (nint)pixels, width * BytesPerPixel);
        return (nint)texture;
    }

    public void Update(nint texture, RectI area, ReadOnlySpan<byte> rgba)
    {
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = area.Width, h = area.Height };
        fixed (byte* pixels = rgba)
            SDL_UpdateTexture((SDL_Texture*)texture, &rect, (nint)pixels, area.Width * BytesPerPixel);
    }

    public void Destroy(nint texture)
    {
        if (texture != 0) SDL_DestroyTexture((SDL_Texture*)texture);
    }
}
