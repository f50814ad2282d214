using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Draws the engine's draw lists with an SDL renderer: tinted, rotated quads and text batched into geometry
/// calls, nested clips, and off-screen capture. The renderer belongs to the window; this class owns only the
/// textures it made.
/// </summary>
public sealed unsafe class SdlRenderer : IRenderer, IDisposable
{
    private readonly RendererSlot slot;
    private readonly TextureCache textures;
    private readonly ClipStack clips = new();
    private readonly GeometryBatch batch;
    private readonly GlyphAtlas atlas;
    private readonly TrueTypeFace[] faces;
    private readonly TextDrawer text;
    private bool clippedAway;

    /// <param name="renderer">The window's renderer.</param>
    /// <param name="latinFontPath">Main font (Latin, Hebrew, Arabic); the system's DejaVu Sans when null.</param>
    /// <param name="cjkFontPath">Fallback for CJK; the system's Droid Sans Fallback when null.</param>
    /// <param name="symbolFontPath">Last fallback, for symbols and emoji; the system's Symbola when null.</param>
    public SdlRenderer(SDL_Renderer* renderer, string? latinFontPath = null, string? cjkFontPath = null, string? symbolFontPath = null)
        : this(new RendererSlot(renderer), latinFontPath, cjkFontPath, symbolFontPath)
    {
    }

    /// <summary>Draws into <paramref name="window"/>'s renderer, whichever it is, with the system's fonts.</summary>
    public SdlRenderer(SdlWindow window) : this(window.Slot)
    {
    }

    private SdlRenderer(RendererSlot slot, string? latinFontPath = null, string? cjkFontPath = null, string? symbolFontPath = null)
    {
        this.slot = slot;
        var device = new SdlTextureDevice(slot);
        textures = new TextureCache(device);
        batch = new GeometryBatch(new SdlGeometrySink(slot));
        atlas = new GlyphAtlas(device, batch.Flush);
        faces = OpenFonts(latinFontPath ?? SystemFonts.FindLatin(), cjkFontPath ?? SystemFonts.FindCjk(), symbolFontPath ?? SystemFonts.FindSymbols());
        text = new TextDrawer(new FontChain(faces), atlas, batch);
    }

    private SDL_Renderer* Current => slot.Renderer;

    public Vector2 MeasureText(string text, float fontSize) => this.text.Measure(text, fontSize);

    public void Render(DrawList list)
    {
        DrawCommands(list);
        SDL_RenderPresent(Current);
    }

    public byte[]? Capture(DrawList list, RectI area)
    {
        int width, height;
        if (!SDL_GetCurrentRenderOutputSize(Current, &width, &height)) return null;
        if (CaptureArea.ToReadRect(area, width, height) is not { } read) return null;
        var rect = new SDL_Rect { x = read.X, y = read.Y, w = read.Width, h = read.Height };
        var pixels = DrawIntoTarget(list, width, height, &rect, "capture");
        return pixels == null ? null : ToRgb(pixels);
    }

    public byte[]? RenderOffscreen(DrawList list, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var pixels = DrawIntoTarget(list, width, height, null, "off-screen");
        if (pixels == null) return null;
        var rgba = ToRgba(pixels);
        // SDL's blend over a transparent target leaves colours multiplied by their coverage.
        if (rgba is not null) StraightAlpha.FromPremultiplied(rgba);
        return rgba;
    }

    /// <summary>
    /// Draws the list into a transparent render target of the given size and reads back <paramref name="read"/> (all of
    /// it when null); the window's own target is left as it was. Null, with a log line, when SDL refuses a step.
    /// </summary>
    private SDL_Surface* DrawIntoTarget(DrawList list, int width, int height, SDL_Rect* read, string what)
    {
        var target = SDL_CreateTexture(Current, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
        if (target == null)
        {
            Log.Error($"{what} target {width}x{height} not created: {SDL_GetError()}");
            return null;
        }
        SDL_Surface* pixels;
        var previous = SDL_GetRenderTarget(Current);
        try
        {
            if (!SDL_SetRenderTarget(Current, target)) return null;
            DrawCommands(list);
            pixels = SDL_RenderReadPixels(Current, read);
        }
        finally
        {
            SDL_SetRenderTarget(Current, previous);
            SDL_DestroyTexture(target);
        }
        if (pixels == null) Log.Error($"{what} read failed: {SDL_GetError()}");
        return pixels;
    }

    public void ReleaseUnused(Func<Sprite, bool> isInUse) => textures.ReleaseUnused(isInUse);

    /// <summary>
    /// Forgets every texture and the glyph atlas, for after the window reports that the render device or its
    /// targets were reset: the next frame uploads again what it draws.
    /// </summary>
    public void DeviceReset()
    {
        textures.Clear();
        atlas.Clear();
    }

    private static byte[]? ToRgb(SDL_Surface* surface) => ToPacked(surface, SDL_PixelFormat.SDL_PIXELFORMAT_RGB24, 3);

    // ABGR8888 is R, G, B, A in memory order on every machine.
    private static byte[]? ToRgba(SDL_Surface* surface) => ToPacked(surface, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, 4);

    /// <summary>The surface's pixels in <paramref name="format"/>, rows packed without padding; the surface is freed.</summary>
    private static byte[]? ToPacked(SDL_Surface* surface, SDL_PixelFormat format, int bytesPerPixel)
    {
        var converted = surface->format == format ? surface : SDL_ConvertSurface(surface, format);
        try
        {
            if (converted == null) return null;
            var rows = new ReadOnlySpan<byte>((void*)converted->pixels, converted->pitch * converted->h);
            return CaptureArea.PackRows(rows, converted->pitch, converted->w * bytesPerPixel, converted->h);
        }
        finally
        {
            if (converted != null && converted != surface) SDL_DestroySurface(converted);
            SDL_DestroySurface(surface);
        }
    }

    private void DrawCommands(DrawList list)
    {
        SDL_SetRenderClipRect(Current, null);
        // Solid quads have no texture to carry a blend mode; they take the renderer's, which a renderer made anew lacks.
        SDL_SetRenderDrawBlendMode(Current, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        var (r, g, b, a) = list.ClearColor.ToBytes();
        SDL_SetRenderDrawColor(Current, r, g, b, a);
        SDL_RenderClear(Current);
        var commands = list.Commands;
        int width, height;
        var first = SDL_GetCurrentRenderOutputSize(Current, &width, &height) ? list.FirstShown(width, height) : 0;
        UploadTextures(commands, first);
        for (var i = first; i < commands.Count; i++)
            Draw(commands[i]);
        batch.Flush();
        clips.Reset();
        ApplyClip();
    }

    /// <summary>
    /// Every quad of a sprite is looked at before the first is drawn, so its texture is uploaded once, at the
    /// finest level this frame needs, rather than again for each larger quad; and the glyphs of every text go into
    /// the atlas before the first draw (see <see cref="TextDrawer.Prepare"/>).
    /// </summary>
    private void UploadTextures(IReadOnlyList<DrawCommand> commands, int first)
    {
        for (var i = first; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind == DrawKind.Quad && command.Sprite is { } sprite && IsVisible(command))
                textures.Note(sprite, TextureLevel.DrawScale(command.Source, command.Dest));
            else if (command.Kind == DrawKind.Text && IsVisible(command) && !string.IsNullOrEmpty(command.Text))
                text.Prepare(command.Text, command.FontSize);
        }
        textures.UploadNoted();
    }

    private void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Quad:
                if (!clippedAway && IsVisible(command)) DrawQuad(command);
                break;
            case DrawKind.Text:
                if (!clippedAway && IsVisible(command) && !string.IsNullOrEmpty(command.Text))
                    text.Draw(command.Text, new Vector2(command.Dest.X, command.Dest.Y), command.FontSize, command.Tint);
                break;
            case DrawKind.PushClip:
                batch.Flush();
                clips.Push(command.Dest);
                ApplyClip();
                break;
            case DrawKind.PopClip:
                batch.Flush();
                clips.Pop();
                ApplyClip();
                break;
        }
    }

    private void DrawQuad(in DrawCommand command)
    {
        var corners = QuadCorners.Of(command.Dest, command.Rotation, command.Origin);
        if (command.Sprite is null)
        {
            batch.Add(0, corners, default, command.Tint);
            return;
        }
        var texture = textures.Get(command.Sprite);
        if (texture.Handle != 0) batch.Add(texture.Handle, corners, texture.Uv(command.Source), command.Tint);
    }

    // An empty scissor would read as "no clip" to some renderers, so what it hides is not drawn at all.
    private void ApplyClip()
    {
        var clip = clips.Current;
        clippedAway = clip is { Width: 0 } or { Height: 0 };
        if (clip is not { } c)
        {
            SDL_SetRenderClipRect(Current, null);
            return;
        }
        var rect = new SDL_Rect { x = c.X, y = c.Y, w = c.Width, h = c.Height };
        SDL_SetRenderClipRect(Current, &rect);
    }

    private static bool IsVisible(in DrawCommand command) => command.Tint.ToBytes().A != 0;

    private static TrueTypeFace[] OpenFonts(string? latin, string? cjk, string? symbols)
    {
        if (latin is null) Log.Error("no Latin TTF font found (install fonts-dejavu-core); text falls back to the next font");
        if (cjk is null) Log.Error("no CJK TTF font found (install fonts-droid-fallback); CJK text shows boxes");
        if (symbols is null) Log.Info("no symbol font found (install fonts-symbola); emoji show boxes");
        return new[] { latin, cjk, symbols }.OfType<string>().Distinct().Select(path => new TrueTypeFace(path)).ToArray();
    }

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
        foreach (var face in faces) face.Dispose();
    }
}
