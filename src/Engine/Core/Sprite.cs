namespace DressUp.Engine;

/// <summary>
/// RGBA pixels (row 0 at the top) with the sprite's natural size. <see cref="Border"/> gives the
/// nine-slice insets in pixels (left, bottom, right, top); zero when the sprite does not stretch in slices.
/// The backend uploads a texture for a sprite the first time it draws it. A sprite made from a decoder
/// decodes its pixels only when they are first read, so sprites that are loaded but never drawn (cells
/// scrolled out of view, hidden lists) cost neither the decoding nor the memory of their pixels. Once its
/// texture is uploaded the backend lets such a sprite drop its pixels again (<see cref="ReleasePixels"/>), so a
/// drawn sprite is held once, as the texture, rather than twice. <see cref="Prefetch"/> decodes (and reduces, see
/// <see cref="Pixels"/>) on a worker thread ahead of the first draw; everything else about a sprite stays on the
/// main thread.
/// </summary>
public sealed class Sprite
{
    private readonly object gate = new();
    private byte[]? rgba;
    private Func<int, byte[]>? decode;
    private Task<Reduction>? decoding;
    private Reduction? reduced;

    /// <summary>Pixels reduced by <see cref="Divisor"/> on each side (1: the sprite's own pixels).</summary>
    private readonly record struct Reduction(int Divisor, byte[] Pixels);

    public Sprite(string name, int width, int height, byte[] rgba, Border border = default)
    {
        CheckLength(name, width, height, rgba);
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
        Border = border;
    }

    /// <param name="decode">Returns the pixels, exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes; called on
    /// the first read, and again after <see cref="ReleasePixels"/>.</param>
    public Sprite(string name, int width, int height, Func<byte[]> decode, Border border = default)
        : this(name, width, height, ReducingAfter(decode, width, height), border)
    {
    }

    /// <param name="decodeReduced">Returns the pixels reduced by the divisor it is given as <see cref="BoxDownscale"/> reduces
    /// them (1: exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes), so a decoder can reduce from its own
    /// buffer without a full-size copy; called on the first read, and again after <see cref="ReleasePixels"/>.</param>
    public Sprite(string name, int width, int height, Func<int, byte[]> decodeReduced, Border border = default)
    {
        Name = name;
        Width = width;
        Height = height;
        decode = decodeReduced;
        Border = border;
    }

    private static Func<int, byte[]> ReducingAfter(Func<byte[]> decode, int width, int height) =>
        divisor => divisor <= 1 ? decode() : BoxDownscale.Rgba(decode(), width, height, divisor);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Border Border { get; }

    /// <summary>
    /// Every pixel is fully opaque, as its file said before decoding; a renderer may leave out what such a sprite
    /// covers. False when that is not known.
    /// </summary>
    public bool IsOpaque { get; init; }

    /// <summary>True once the pixels are in memory.</summary>
    public bool IsDecoded => rgba is not null;

    public byte[] Rgba
    {
        get
        {
            lock (gate)
            {
                TakeFinishedPrefetch();
                if (rgba is not null) return rgba;
                var pixels = decode!(1);
                CheckLength(Name, Width, Height, pixels);
                rgba = pixels;
                return rgba;
            }
        }
    }

    /// <summary>
    /// The pixels reduced by <paramref name="divisor"/> on each side (<see cref="BoxDownscale"/>; 1 gives
    /// <see cref="Rgba"/>), as a texture of that level is uploaded. A prefetch made for this level, or a finer one
    /// it divides, is used instead of decoding here.
    /// </summary>
    public byte[] Pixels(int divisor)
    {
        if (divisor <= 1) return Rgba;
        lock (gate)
        {
            TakeFinishedPrefetch();
            var ready = reduced;
            reduced = null;
            if (ready is { } r && r.Divisor == divisor) return r.Pixels;
            // Box reductions compose: reducing a finer level again is the same as reducing the original.
            if (ready is { } finer && divisor % finer.Divisor == 0 && rgba is null)
                return BoxDownscale.Rgba(finer.Pixels, TextureLevel.ReducedSide(Width, finer.Divisor),
                    TextureLevel.ReducedSide(Height, finer.Divisor), divisor / finer.Divisor);
            return rgba is not null || decode is null ? BoxDownscale.Rgba(Rgba, Width, Height, divisor) : decode(divisor);
        }
    }

    /// <summary>
    /// Starts decoding on a worker thread, reduced by <paramref name="divisor"/> as <see cref="Pixels"/> would be,
    /// so a sprite about to be drawn (a cell scrolling into view) does not stall the frame that first draws it.
    /// Nothing starts when those pixels are in memory already, or while the backend holds a texture of the sprite.
    /// </summary>
    public void Prefetch(int divisor = 1)
    {
        divisor = Math.Max(1, divisor);
        lock (gate)
        {
            if (decode is null || decoding is not null || HasTexture) return;
            if (divisor == 1 ? rgba is not null : reduced?.Divisor == divisor) return;
            var (decoder, decoded, width, height) = (decode, rgba, Width, Height);
            decoding = Task.Factory.StartNew(() =>
                new Reduction(divisor, decoded is null ? decoder(divisor) : divisor == 1 ? decoded : BoxDownscale.Rgba(decoded, width, height, divisor)),
                CancellationToken.None, TaskCreationOptions.DenyChildAttach, DecodeWorkers.Scheduler);
        }
    }

    /// <summary>Set by the backend while it holds a texture of this sprite; a prefetch would then decode for nothing.</summary>
    public bool HasTexture { get; set; }

    // A prefetch still running is waited for rather than decoded a second time.
    private void TakeFinishedPrefetch()
    {
        if (decoding is null) return;
        var done = decoding.GetAwaiter().GetResult();
        decoding = null;
        if (done.Divisor == 1)
        {
            CheckLength(Name, Width, Height, done.Pixels);
            rgba = done.Pixels;
        }
        else
        {
            reduced = done;
        }
    }

    /// <summary>True when the pixels can be dropped and read again: the sprite came from a decoder.</summary>
    public bool CanReleasePixels => decode is not null;

    /// <summary>Forgets decoded pixels that can be decoded again; the next read of <see cref="Rgba"/> decodes anew.</summary>
    public void ReleasePixels()
    {
        lock (gate)
        {
            if (decode is null) return;
            rgba = null;
            reduced = null;
        }
    }

    /// <summary>The same pixels with nine-slice insets; a sprite not yet decoded stays so.</summary>
    public Sprite WithBorder(Border border) =>
        decode is not null
            ? new Sprite(Name, Width, Height, decode, border) { rgba = rgba, IsOpaque = IsOpaque }
            : new Sprite(Name, Width, Height, rgba!, border) { IsOpaque = IsOpaque };

    private static void CheckLength(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}': expected {width * height * 4} bytes, got {rgba.Length}");
    }
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
