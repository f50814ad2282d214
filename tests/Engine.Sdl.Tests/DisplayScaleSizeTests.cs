namespace DressUp.Engine.SdlBackend.Tests;

public class DisplayScaleSizeTests
{
    [Theory]
    // A plain screen keeps the designed size; a 2× one doubles it where it fits.
    [InlineData(1f, 3840, 2160, 540, 960)]
    [InlineData(2f, 3840, 2160, 1080, 1920)]
    // Doubled, it would not fit a 1080-high screen: shrunk to 90 % of its height, keeping the shape.
    [InlineData(2f, 1920, 1040, 526, 936)]
    [InlineData(1.5f, 0, 0, 810, 1440)]
    // A scale the system reports as nonsense counts as 1.
    [InlineData(0f, 0, 0, 540, 960)]
    [InlineData(float.NaN, 0, 0, 540, 960)]
    public void The_first_size_follows_the_display_scale_within_the_usable_area(float scale, int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), DisplayScaleSize.For(540, 960, scale, usableWidth, usableHeight));
    }
}
