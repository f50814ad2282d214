using System.Globalization;
using System.Numerics;
using DressUp.Engine;
using DressUp.Engine.SdlBackend;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Backend;

/// <summary>The splash frame a window presents before anything else is loaded, as the screen shows it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SplashTests(DisplayFixture fixture)
{
    private static readonly (byte R, byte G, byte B) Fill = (200, 100, 50);
    private static readonly (byte R, byte G, byte B) Black = (0, 0, 0);
    private static readonly Vector2 Portrait = new(9, 16);

    [DisplayFact]
    public void Splash_FillsThePortraitAreaFittedToTheHeightAndCentred_AndLeavesTheRestBlack()
    {
        // A wide window keeps black bars either side of the area; one narrower than the area is filled edge to edge.
        foreach (var (width, height, areaLeft, areaRight) in new[] { (800, 480, 265, 535), (270, 600, 0, 270) })
        {
            var shot = Present(width, height);
            foreach (var y in new[] { 0, height / 2, height - 1 })
            {
                Assert.Equal(Fill, shot.Pixel(areaLeft, y));
                Assert.Equal(Fill, shot.Pixel(areaRight - 1, y));
                if (areaLeft > 0) Assert.Equal(Black, shot.Pixel(areaLeft - 1, y));
                if (areaRight < width) Assert.Equal(Black, shot.Pixel(areaRight, y));
            }
        }
    }

    /// <summary>Opens a window, presents the splash and returns the screen's picture of the window.</summary>
    private Screenshot Present(int width, int height)
    {
        NativeEnvironment.Set("DISPLAY", fixture.Display.Name);
        var file = Path.Combine(RepoPaths.Artifacts, $"splash-{width}x{height}.png");
        Exception? failure = null;
        // The window and its GL context belong to the thread that made them: open, present and close on one.
        var thread = new Thread(() =>
        {
            try
            {
                using var window = new SdlWindow(width, height, "splash test");
                window.PresentSplash(Color.FromBytes(Fill.R, Fill.G, Fill.B), Portrait);
                var id = Tools.Run("xdotool", ["search", "--onlyvisible", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)],
                    fixture.Display.ProcessEnvironment()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
                Tools.Run("import", ["-window", id, file], fixture.Display.ProcessEnvironment());
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the splash test hung");
        if (failure is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        var shot = Screenshot.Load(file);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }
}
