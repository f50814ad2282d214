namespace QF;

/// <summary>How a user property is written.</summary>
public enum PropertyType
{
    /// <summary>Only when the user has no value yet.</summary>
    Once = 0,
    /// <summary>Overwrite.</summary>
    Replace = 1,
    /// <summary>Add a number to the stored value.</summary>
    Add = 2,
}
