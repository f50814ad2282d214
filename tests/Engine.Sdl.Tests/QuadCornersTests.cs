using System.Numerics;

namespace DressUp.Engine.SdlBackend.Tests;

public class QuadCornersTests
{
    // A 20 × 10 rectangle at (0, 0); y runs down the screen.
    [Theory]
    // Clockwise a quarter turn about its centre (10, 5): the top-left corner goes to the top-right of the turned box.
    [InlineData(90f, 10f, 5f, 15f, -5f)]
    [InlineData(-90f, 10f, 5f, 5f, 15f)]
    [InlineData(180f, 10f, 5f, 20f, 10f)]
    // About its own top-left corner the corner stays put.
    [InlineData(37f, 0f, 0f, 0f, 0f)]
    public void Turns_clockwise_on_screen_about_the_origin(float degrees, float ox, float oy, float x, float y)
    {
        var corners = QuadCorners.Of(new RectF(0, 0, 20, 10), degrees, new Vector2(ox, oy));
        Assert.Equal(x, corners.TopLeft.X, 3);
        Assert.Equal(y, corners.TopLeft.Y, 3);
        // Turning keeps the rectangle's size.
        Assert.Equal(20f, Vector2.Distance(corners.TopLeft, corners.TopRight), 3);
        Assert.Equal(10f, Vector2.Distance(corners.TopRight, corners.BottomRight), 3);
    }
}
