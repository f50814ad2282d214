namespace QF;

/// <summary>What closing does to a panel.</summary>
public enum CacheType
{
    /// <summary>Kept hidden until reopened.</summary>
    Always = 0,
    /// <summary>Kept hidden for <see cref="PanelBase.CacheSeconds"/>, then destroyed unless reopened.</summary>
    Cache = 1,
    /// <summary>Destroyed at once.</summary>
    RealTime = 2,
}
