namespace DressUp.EndToEnd.Harness;

/// <summary>One display for the whole test run, started lazily so skipped runs start nothing.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<XDisplay> display = new(() => new XDisplay());

    public XDisplay Display => display.Value;

    public void Dispose()
    {
        if (display.IsValueCreated) display.Value.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "display";
}
