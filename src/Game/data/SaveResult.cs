namespace QF;

/// <summary>Where a save ended up.</summary>
public enum SaveResult
{
    OnDisk,
    /// <summary>The disk refused it: it is kept in memory and written again later.</summary>
    InMemoryOnly,
    /// <summary>Nothing was saved: no fresh work number is left.</summary>
    NoNumber,
}
