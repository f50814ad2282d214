/*
 * Checks that WindowPlacementStore writes a window placement into Prefs and reads it back, and
 * that it refuses damaged sizes and drops impossible positions. The tests work on a prefs file in
 * a temporary folder that Dispose deletes.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public sealed class WindowPlacementStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dressup-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call opens the same file afresh, so loading through a new Prefs shows what reached the
    /// disk and not what an older instance still holds.
    /// </summary>
    private Prefs Prefs() => new(Path.Combine(folder, "prefs.json"), () => new ManualClock().UtcNow);

    [Fact]
    public void A_placement_comes_back_as_it_was_kept()
    {
        var prefs = Prefs();
        var kept = new WindowPlacement(720, 1280, -1900, 40, Fullscreen: true, Display: "Left monitor");
        WindowPlacementStore.Save(prefs, kept);
        prefs.Save();

        Assert.Equal(kept, WindowPlacementStore.Load(Prefs()));
        // Saving a placement without position, display or fullscreen must also clear the values
        // kept before, or x -1900 would come back.
        WindowPlacementStore.Save(prefs, new WindowPlacement(540, 960));
        Assert.Equal(new WindowPlacement(540, 960), WindowPlacementStore.Load(prefs));
    }

    public static TheoryData<string, object> Damaged => new()
    {
        { "window.width", 0 },
        { "window.width", -540 },
        { "window.height", 100_000 },
        { "window.width", "wide" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_size_is_not_used(string key, object value)
    {
        var prefs = Prefs();
        WindowPlacementStore.Save(prefs, new WindowPlacement(540, 960, 10, 10));
        if (value is int i) prefs.SetInt(key, i);
        else prefs.SetString(key, (string)value);

        // One bad side voids the whole placement, even though the other side and the position are
        // still good.
        Assert.Null(WindowPlacementStore.Load(prefs));
    }

    [Fact]
    public void A_position_far_off_any_desktop_is_dropped_and_the_size_kept()
    {
        var prefs = Prefs();
        // Adding the width of 540 to this x overflows an int, so a bounds check that computes the
        // right edge in int would see a negative number.
        WindowPlacementStore.Save(prefs, new WindowPlacement(540, 960, int.MaxValue - 5, 10));

        Assert.Equal(new WindowPlacement(540, 960), WindowPlacementStore.Load(prefs));
    }
}
