/*
 * Checks the conversion of a bottom-up capture area into a top-down read rectangle, and the
 * packing of padded rows, on a 100 by 200 target.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class CaptureAreaTests
{
    /// <summary>
    /// The row comes from height - y - h: 200 - 150 - 50 = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 50, 0, 150)]
    [InlineData(10, 150, 90, 50, 10, 0)]
    public void Turns_the_bottom_up_area_into_top_down_rows(int x, int y, int w, int h, int readX, int readY) =>
        Assert.Equal(new RectI(readX, readY, w, h), CaptureArea.ToReadRect(new RectI(x, y, w, h), 100, 200));

    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(0, 0, 101, 10)]
    [InlineData(0, 195, 10, 10)]
    public void Refuses_areas_that_are_empty_or_reach_outside(int x, int y, int w, int h) =>
        Assert.Null(CaptureArea.ToReadRect(new RectI(x, y, w, h), 100, 200));

    [Fact]
    public void Packing_drops_the_padding_at_each_rows_end()
    {
        byte[] rows = [1, 2, 3, 4, 5, 6, 0, 0, 7, 8, 9, 10, 11, 12, 0, 0];
        // Each row takes 8 bytes, of which the first 6 are kept.
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, CaptureArea.PackRows(rows, 8, 6, 2));
    }
}
