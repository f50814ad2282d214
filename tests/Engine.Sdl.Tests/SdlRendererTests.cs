/*
 * Draws command lists through SdlRenderer into a 64 × 64 surface in memory and checks the pixels
 * that Capture hands back. The constructor stacks three objects, surface, SDL renderer and
 * SdlRenderer, and Dispose takes them down in reverse. xUnit makes a new instance for each test
 * case, so no texture or pixel carries over from one to the next. Scene builds the list that most
 * tests share, and Pixel reads one colour out of the captured bytes.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>The whole renderer drawing through SDL's software renderer into a surface: no window, no GPU.</summary>
public sealed unsafe class SdlRendererTests : IDisposable
{
    private const int Side = 64;
    private static readonly Color Background = Color.FromBytes(0, 0, 80);

    /// <summary>
    /// Made by a field initialiser, which runs before the constructor body, so the surface exists
    /// by the time the software renderer is created on it.
    /// </summary>
    private readonly SDL_Surface* surface = SDL_CreateSurface(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
    private readonly SDL_Renderer* renderer;
    private readonly SdlRenderer sdl;

    public SdlRendererTests()
    {
        renderer = SDL_CreateSoftwareRenderer(surface);
        Assert.True(renderer != null, SDL_GetError());
        sdl = new SdlRenderer(renderer);
    }

    // Top row red, green; bottom row blue, white.
    private static Sprite Quadrants() => new("quadrants", 2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);

    /// <summary>
    /// The expected pixels in the capture test are worked out from these rectangles, so moving one
    /// means recalculating them there.
    /// </summary>
    private static DrawList Scene(Sprite sprite)
    {
        var list = new DrawList { ClearColor = Background };
        list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, 32, 16), Color.FromBytes(255, 0, 0)));
        // Each of the four texels is stretched to 16 × 16 pixels: red from (32, 0), green from
        // (48, 0), blue from (32, 16). The tests sample near the outer corners, away from the
        // seams between texels.
        list.Add(DrawCommand.Quad(sprite, new RectF(0, 0, 2, 2), new RectF(32, 0, 32, 32), Color.White));
        // A bar 20 wide and 4 high turned upright about its centre.
        list.Add(DrawCommand.Quad(null, default, new RectF(0, 40, 20, 4), Color.White, 90f, new Vector2(10, 42)));
        // Nested clips intersect: x 40 to 70 and y 40 to 70, cut by x 0 to 56 and y 48 to 64,
        // leaves x 40 to 56 and y 48 to 64 for the green quad.
        list.Add(DrawCommand.PushClip(new RectF(40, 40, 30, 30)));
        list.Add(DrawCommand.PushClip(new RectF(0, 48, 56, 16)));
        list.Add(DrawCommand.Quad(null, default, new RectF(0, 40, 64, 24), Color.FromBytes(0, 255, 0)));
        list.Add(DrawCommand.PopClip());
        list.Add(DrawCommand.PopClip());
        // Covers everything with alpha 0, so it must change no pixel; a renderer that ignored the
        // alpha would turn the whole picture white.
        list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, 64, 64), new Color(1f, 1f, 1f, 0f)));
        return list;
    }

    /// <summary>
    /// Captured bytes are three to a pixel, without alpha, in rows from the top down.
    /// </summary>
    private static (byte R, byte G, byte B) Pixel(byte[] rgb, int width, int x, int y)
    {
        var i = (y * width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    [Fact]
    public void Capture_shows_colours_sprites_rotation_and_nested_clips_where_they_belong()
    {
        var rgb = sdl.Capture(Scene(Quadrants()), new RectI(0, 0, Side, Side));
        Assert.NotNull(rgb);
        var background = (R: (byte)0, G: (byte)0, B: (byte)80);
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(rgb, Side, 5, 5));
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(rgb, Side, 34, 2));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(rgb, Side, 62, 2));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(rgb, Side, 34, 30));
        // The turned bar covers x 8 to 12 and y 32 to 52, so (10, 34) is white, while (2, 42),
        // inside the bar as it lay before turning, is background.
        Assert.Equal(((byte)255, (byte)255, (byte)255), Pixel(rgb, Side, 10, 34));
        Assert.Equal(background, Pixel(rgb, Side, 2, 42));
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(rgb, Side, 50, 56));
        // (30, 56) lies inside the second clip only and (60, 56) inside the first only, so either
        // one turning green means the clips were not intersected.
        Assert.Equal(background, Pixel(rgb, Side, 30, 56));
        Assert.Equal(background, Pixel(rgb, Side, 60, 56));
    }

    [Fact]
    public void A_partial_capture_is_the_same_pixels_counted_from_the_bottom_left()
    {
        var list = Scene(Quadrants());
        var whole = sdl.Capture(list, new RectI(0, 0, Side, Side))!;
        var corner = sdl.Capture(list, new RectI(40, 8, 24, 16))!;
        // The area's y counts up from the bottom while rows count down from the top: y 8 with
        // height 16 starts at row 64 - 8 - 16 = 40.
        for (var row = 0; row < 16; row++)
            for (var col = 0; col < 24; col++)
                Assert.Equal(Pixel(whole, Side, 40 + col, Side - 8 - 16 + row), Pixel(corner, 24, col, row));
        // 40 + 25 = 65 reaches one pixel past the right edge, and an area that does not fit gives
        // null rather than a cropped picture.
        Assert.Null(sdl.Capture(list, new RectI(40, 8, 25, 16)));
        Assert.Null(sdl.Capture(list, new RectI(0, 0, 0, 0)));
    }

    [Fact]
    public void Sprites_drop_their_pixels_after_upload_and_are_uploaded_again_after_a_device_reset()
    {
        // Built from a function instead of an array, so the pixels can be asked for again once the
        // sprite has dropped them.
        var sprite = new Sprite("decoded", 2, 2, Quadrants().Rgba.ToArray);
        var list = Scene(sprite);
        sdl.Render(list);
        Assert.True(sprite.HasTexture);
        Assert.False(sprite.IsDecoded);

        sdl.DeviceReset();
        Assert.False(sprite.HasTexture);
        var rgb = sdl.Capture(list, new RectI(0, 0, Side, Side))!;
        Assert.True(sprite.HasTexture);
        Assert.Equal(((byte)0, (byte)255, (byte)0), Pixel(rgb, Side, 62, 2));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void What_an_opaque_screen_covers_is_neither_decoded_nor_drawn_and_shows_through_a_see_through_one(float alpha, bool hidden)
    {
        // Counts calls of the sprite's pixel function, which shows whether the covered sprite was
        // decoded at all.
        var decodes = 0;
        var under = new Sprite("under", 2, 2, () => { decodes++; return Quadrants().Rgba.ToArray(); });
        var cover = Color.FromBytes(20, 200, 120) with { A = alpha };
        var list = Scene(under);
        list.Add(DrawCommand.Quad(null, default, new RectF(0, 0, Side, Side), cover));

        var rgb = sdl.Capture(list, new RectI(0, 0, Side, Side))!;

        Assert.Equal(hidden ? 0 : 1, decodes);
        Assert.Equal(!hidden, under.HasTexture);
        // Behind the half-transparent cover the red at (5, 5) and the green at (62, 2) are mixed
        // with the same colour, so they must still differ.
        if (hidden) Assert.All(Enumerable.Range(0, Side * Side), i => Assert.Equal(((byte)20, (byte)200, (byte)120), Pixel(rgb, Side, i % Side, i / Side)));
        else Assert.NotEqual(Pixel(rgb, Side, 5, 5), Pixel(rgb, Side, 62, 2));
    }

    [Fact]
    public void Text_is_drawn_in_its_tint_within_its_measured_width()
    {
        var list = new DrawList { ClearColor = Color.Black };
        list.Add(DrawCommand.TextLine("Hi", new Vector2(4, 10), 30, Color.FromBytes(255, 200, 0)));
        var width = sdl.MeasureText("Hi", 30).X;
        var rgb = sdl.Capture(list, new RectI(0, 0, Side, Side))!;
        // The background is black and the tint's red is 255, so a red value above 128 marks a
        // pixel that a glyph covers by more than about half.
        var lit = Enumerable.Range(0, Side * Side).Where(i => rgb[i * 3] > 128).Select(i => (X: i % Side, Y: i / Side)).ToList();
        Assert.NotEmpty(lit);
        Assert.All(lit, p => Assert.InRange(p.X, 4, 4 + (int)MathF.Ceiling(width)));
        Assert.All(lit, p => Assert.InRange(p.Y, 10, 40));
        // Glyph edges are blended with black, so the tint is judged on the reddest pixel, where
        // green should be near 200 and blue near 0.
        var brightest = lit.Select(p => Pixel(rgb, Side, p.X, p.Y)).MaxBy(c => c.R);
        Assert.True(brightest.G is > 150 and < 230 && brightest.B < 30, $"tint lost: {brightest}");
    }

    public void Dispose()
    {
        sdl.Dispose();
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(surface);
    }
}
