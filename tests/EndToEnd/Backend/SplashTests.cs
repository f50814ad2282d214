using System.Globalization;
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
    private const float Portrait = 9f / 16f;

    [DisplayFact]
    public void Splash_FillsThePlayAreaCentredInTheWindow_AndLeavesTheRestBlack()
    {
        // A wide window keeps black bars either side of the area; one narrower than the area, above and below it.
        foreach (var (width, height, area) in new[] { (800, 480, new RectI(265, 0, 270, 480)), (270, 600, new RectI(0, 60, 270, 480)) })
        {
            var shot = Present(width, height);
            var (left, top, right, bottom) = (area.X, area.Y, area.X + area.Width - 1, area.Y + area.Height - 1);
            foreach (var (x, y) in new[] { (left, top), (right, top), (left, bottom), (right, bottom), (width / 2, height / 2) })
                Assert.Equal(Fill, shot.Pixel(x, y));
            if (left > 0) Assert.Equal(Black, shot.Pixel(left - 1, height / 2));
            if (right < width - 1) Assert.Equal(Black, shot.Pixel(right + 1, height / 2));
            if (top > 0) Assert.Equal(Black, shot.Pixel(width / 2, top - 1));
            if (bottom < height - 1) Assert.Equal(Black, shot.Pixel(width / 2, bottom + 1));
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
                window.PresentSplash(Color.FromBytes(Fill.R, Fill.G, Fill.B), (w, h) => Viewport.Place(w, h, Portrait, Portrait));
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
