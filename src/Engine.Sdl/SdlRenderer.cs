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
    private readonly FontChain fonts;
    private readonly TextDrawer text;
    private bool clippedAway;

    /// <param name="renderer">The window's renderer.</param>
    /// <param name="fontFiles">The fonts text is drawn with; those of the content folder when null.</param>
    public SdlRenderer(SDL_Renderer* renderer, FontFiles? fontFiles = null)
        : this(new RendererSlot(renderer), fontFiles)
    {
    }

    /// <summary>Draws into <paramref name="window"/>'s renderer, whichever it is.</summary>
    /// <param name="fontFiles">The fonts text is drawn with; those of the content folder when null.</param>
    public SdlRenderer(SdlWindow window, FontFiles? fontFiles = null) : this(window.Slot, fontFiles)
    {
    }

    private SdlRenderer(RendererSlot slot, FontFiles? fontFiles)
    {
        this.slot = slot;
        var device = new SdlTextureDevice(slot);
        textures = new TextureCache(device);
        batch = new GeometryBatch(new SdlGeometrySink(slot));
        atlas = new GlyphAtlas(device, batch.Flush);
        fontFiles ??= FontFiles.ForResources(ContentLocator.Find(AppContext.BaseDirectory) is { } content
            ? Path.Combine(content, ContentLocator.ResourcesFolder)
            : null);
        fonts = new FontChain(Open("fonts", fontFiles.Bundled), () => Open("system fonts for what those lack", fontFiles.FindSystem()));
        text = new TextDrawer(fonts, atlas, batch);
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

    private static TrueTypeFace[] Open(string what, IReadOnlyList<string> files)
    {
        // Opening a face reads nothing yet: a file is read the first time a glyph is looked for in it.
        Log.Info($"{what}: {(files.Count > 0 ? string.Join(", ", files) : "none found")}");
        return files.Select(path => new TrueTypeFace(path)).ToArray();
    }

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
        foreach (var face in fonts.Faces.OfType<IDisposable>()) face.Dispose();
    }
}
