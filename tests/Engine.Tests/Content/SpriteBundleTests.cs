/*
 * Exercises SpriteBundle against real zip files, so opening, decoding, caching and closing run
 * through the file system. A test packs named entries with WriteBundle, opens the path it returns,
 * and asks for sprites by entry name without the ".png". Where a fault is expected, a LogCapture
 * is created before the step that should fail, because the check reads what was logged in between.
 * Tests share no state: each makes its own TempFolder and disposes it at the end.
 */
using DressUp.Engine.Tests.Storage;

namespace DressUp.Engine.Tests.Content;

public class SpriteBundleTests
{
    /// <summary>
    /// Returns the path of the written file. The relative path is fixed, so a second call with the
    /// same folder targets the same file.
    /// </summary>
    private static string WriteBundle(TempFolder dir, params (string Name, byte[] Bytes)[] entries) =>
        dir.Write("thumb/ui.bytes", Fixtures.Zip(entries));

    [Fact]
    public void Load_decodes_a_sprite_once_and_absent_names_are_null()
    {
        using var dir = new TempFolder();
        var bundle = SpriteBundle.Open(WriteBundle(dir, ("icon.png", Fixtures.Png(3, 2)), ("12.png", Fixtures.Png(1, 1))))!;

        var icon = bundle.Load("icon");

        Assert.NotNull(icon);
        Assert.Equal((3, 2), (icon.Width, icon.Height));
        Assert.Equal(Fixtures.Pixels(3, 2), icon.Rgba);
        Assert.True(icon.Border.IsZero);
        // The same instance, not merely equal pixels, shows that the second Load did not decode
        // again.
        Assert.Same(icon, bundle.Load("icon"));
        Assert.Null(bundle.Load("missing"));
        Assert.Null(bundle.Load("icon.png"));
        // Sorted before comparing, so the test sets no rule for the order of Names.
        Assert.Equal(["12", "icon"], bundle.Names.Order());
    }

    [Fact]
    public void A_stored_reduction_serves_the_reductions_it_divides_and_the_full_image_the_rest()
    {
        using var dir = new TempFolder();
        // The full image is red and the stored one blue, so the colour of a result tells which of
        // them it came from.
        var full = Enumerable.Repeat(new byte[] { 200, 0, 0, 255 }, 16 * 8).SelectMany(p => p).ToArray();
        var small = Enumerable.Repeat(new byte[] { 0, 0, 200, 255 }, 4 * 2).SelectMany(p => p).ToArray();
        var bundle = SpriteBundle.Open(WriteBundle(dir,
            ("part.png", PngCodec.EncodeRgba(full, 16, 8)), ("part@4.png", PngCodec.EncodeRgba(small, 4, 2))))!;

        var part = bundle.Load("part")!;
        Assert.Equal(["part"], bundle.Names);
        Assert.Equal((16, 8), (part.Width, part.Height));
        Assert.Equal(small, part.Pixels(4));
        // 8 is a multiple of the stored 4, so the 4x2 image is halved once more to 2x1: two blue
        // pixels, eight bytes.
        Assert.Equal(new byte[] { 0, 0, 200, 255, 0, 0, 200, 255 }, part.Pixels(8));
        // 2 is not a multiple of 4, so this one has to be scaled from the full red image.
        Assert.Equal(BoxDownscale.Rgba(full, 16, 8, 2), part.Pixels(2));
    }

    [Fact]
    public void A_stored_reduction_of_the_wrong_size_is_logged_and_the_full_image_decoded()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var full = Fixtures.Pixels(16, 8);
        // A 16x8 sprite reduced by 4 must be 4x2, so the 3x3 entry cannot stand for it.
        var bundle = SpriteBundle.Open(WriteBundle(dir,
            ("part.png", PngCodec.EncodeRgba(full, 16, 8)), ("part@4.png", Fixtures.Png(3, 3))))!;

        Assert.Equal(BoxDownscale.Rgba(full, 16, 8, 4), bundle.Load("part")!.Pixels(4));
        Assert.True(log.HasError("stored reduction"));
    }

    [Fact]
    public void Meta_json_gives_nine_slice_borders_to_the_sprites_it_names()
    {
        using var dir = new TempFolder();
        // "ghost" has no image in the bundle; a border for an absent sprite must not disturb the
        // others.
        var meta = """{ "frame": { "border": [4, 3, 2, 1] }, "ghost": { "border": [1, 1, 1, 1] } }""";
        var bundle = SpriteBundle.Open(WriteBundle(dir,
            ("frame.png", Fixtures.Png(8, 8)), ("plain.png", Fixtures.Png(2, 2)), ("meta.json", Fixtures.Text(meta))))!;

        Assert.Equal(new Border(4, 3, 2, 1), bundle.Load("frame")!.Border);
        Assert.True(bundle.Load("plain")!.Border.IsZero);
        Assert.DoesNotContain("meta", bundle.Names);
    }

    /// <summary>
    /// In turn: two numbers instead of four, a negative one, JSON cut short, and borders of 5 and 4
    /// that together need 9 pixels of an 8x8 sprite.
    /// </summary>
    [Theory]
    [InlineData("""{ "frame": { "border": [4, 3] } }""")]
    [InlineData("""{ "frame": { "border": [-1, 0, 0, 0] } }""")]
    [InlineData("""{ "frame": """)]
    [InlineData("""{ "frame": { "border": [5, 0, 4, 0] } }""")]
    public void A_broken_or_oversized_border_is_logged_and_the_sprite_still_loads_plain(string meta)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var file = WriteBundle(dir, ("frame.png", Fixtures.Png(8, 8)), ("meta.json", Fixtures.Text(meta)));

        var frame = SpriteBundle.Open(file)!.Load("frame");

        Assert.True(frame!.Border.IsZero);
        Assert.True(log.HasError(file));
    }

    [Fact]
    public void A_missing_file_or_one_that_is_not_a_zip_gives_null_with_a_log_line()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var missing = dir.File("thumb/none.bytes");
        // Starts with "PK" like a real zip, so looking at the first two bytes alone would not be
        // enough to refuse it.
        var notZip = dir.Write("thumb/bad.bytes", "PK but not really a zip");

        Assert.Null(SpriteBundle.Open(missing));
        Assert.Null(SpriteBundle.Open(notZip));
        Assert.True(log.HasError(missing));
        Assert.True(log.HasError(notZip));
    }

    [Fact]
    public void A_corrupt_entry_is_null_and_does_not_spoil_the_others()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        // Opening succeeds despite the junk entry; the failure shows only when that entry is
        // loaded.
        var bundle = SpriteBundle.Open(WriteBundle(dir, ("bad.png", Fixtures.Text("junk")), ("good.png", Fixtures.Png(2, 2))))!;

        Assert.Null(bundle.Load("bad"));
        Assert.NotNull(bundle.Load("good"));
    }

    [Fact]
    public void Close_keeps_loaded_sprites_unless_told_to_unload_all()
    {
        using var dir = new TempFolder();
        var file = WriteBundle(dir, ("a.png", Fixtures.Png(2, 2)), ("b.png", Fixtures.Png(2, 2)));
        var keep = SpriteBundle.Open(file)!;
        var loaded = keep.Load("a");
        // A second bundle on the same file while the first is still open, so the two must be able
        // to share it.
        var drop = SpriteBundle.Open(file)!;
        drop.Load("a");

        keep.Close(unloadAll: false);
        drop.Close(unloadAll: true);

        Assert.False(keep.IsOpen);
        // "a" was loaded before the close and is still served from memory; "b" was not, and a
        // closed bundle does not go back to the file for it.
        Assert.Same(loaded, keep.Load("a"));
        Assert.Null(keep.Load("b"));
        Assert.Null(drop.Load("a"));
        File.Delete(file); // the file handle is released
    }

    [Fact]
    public void A_sprite_reads_its_pixels_from_the_bundle_when_needed_and_from_the_file_once_the_bundle_is_closed()
    {
        using var dir = new TempFolder();
        var file = WriteBundle(dir, ("a.png", Fixtures.Png(4, 3)), ("b.png", Fixtures.Png(5, 2)));
        var bundle = SpriteBundle.Open(file)!;
        var a = bundle.Load("a")!;
        Assert.True(bundle.IsOpen);
        Assert.Equal(Fixtures.Pixels(4, 3), a.Rgba);
        var b = bundle.Load("b")!;
        Assert.False(bundle.IsOpen); // every sprite in it is loaded
        // Drops the decoded bytes, so the next read of Rgba must decode again, now from the file
        // because the bundle has closed itself.
        a.ReleasePixels();
        Assert.Equal(Fixtures.Pixels(4, 3), a.Rgba);
        Assert.Equal(Fixtures.Pixels(5, 2), b.Rgba);

        // With the file gone, a sprite that let its pixels go draws transparent and says why.
        File.Delete(file);
        using var log = new LogCapture();
        a.ReleasePixels();
        Assert.All(a.Rgba, value => Assert.Equal(0, value));
        Assert.True(log.HasError("could not be read again"));
    }
}
