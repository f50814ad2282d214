/*
 * Checks that ShelfPacker hands out places that are inside its area and apart from each other,
 * before and after growing, and returns null when nothing fits.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class ShelfPackerTests
{
    [Fact]
    public void Places_never_overlap_and_stay_inside_and_survive_growth()
    {
        var packer = new ShelfPacker(64, 64);
        var sizes = new[] { (20, 30), (20, 10), (30, 30), (10, 10), (40, 20), (15, 25), (25, 5) };
        var placed = new List<RectI>();
        // One round of sizes covers 3100 pixels and three rounds 9300, more than the 4096 of a 64
        // by 64 area, so the packer has to grow on the way.
        foreach (var (w, h) in sizes.Concat(sizes).Concat(sizes))
        {
            var place = packer.Place(w, h);
            if (place is null)
            {
                packer.Grow(packer.Width * 2, packer.Height * 2);
                // Doubling both sides must make room at once; earlier places stay in the list, so
                // a growth that moved or reused them would show as an overlap.
                place = packer.Place(w, h);
            }
            Assert.NotNull(place);
            var rect = new RectI(place.Value.X, place.Value.Y, w, h);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + w <= packer.Width && rect.Y + h <= packer.Height);
            Assert.DoesNotContain(placed, other => Overlaps(rect, other));
            placed.Add(rect);
        }
        Assert.True(packer.Width > 64, "the fixture should have made the packer grow");
    }

    [Fact]
    public void Refuses_what_cannot_fit()
    {
        var packer = new ShelfPacker(32, 32);
        Assert.Null(packer.Place(33, 1));
        Assert.NotNull(packer.Place(32, 30));
        // The 32 by 30 place leaves two rows free, one too few for a height of 3.
        Assert.Null(packer.Place(32, 3));
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: one ending at x 20 and one starting there
    /// do not overlap.
    /// </summary>
    private static bool Overlaps(RectI a, RectI b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
