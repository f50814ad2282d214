namespace QF;

/// <summary>What the argument of a toast request is.</summary>
public enum ToastType
{
    /// <summary>An id of the current language table.</summary>
    LangID = 0,
    /// <summary>The text itself.</summary>
    Text = 1,
}
