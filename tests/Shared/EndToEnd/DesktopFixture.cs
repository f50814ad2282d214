namespace DressUp.EndToEnd.Harness;

/// <summary>
/// A display with a window manager, as a player's desktop has, for the whole test run: a display of its own, so the
/// tests of the bare display stay as they were. Started lazily so skipped runs start nothing.
/// </summary>
public sealed class DesktopFixture : IDisposable
{
    private readonly Lazy<(XDisplay Display, WindowManager Manager)> desktop = new(() =>
    {
        var display = new XDisplay();
        try
        {
            return (display, new WindowManager(display));
        }
        catch
        {
            display.Dispose();
            throw;
        }
    });

    public XDisplay Display => desktop.Value.Display;

    public void Dispose()
    {
        if (!desktop.IsValueCreated) return;
        desktop.Value.Manager.Dispose();
        desktop.Value.Display.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DesktopFixture>
{
    public const string Name = "desktop";
}
