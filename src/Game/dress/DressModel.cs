/// <summary>The kind of a catalogue item.</summary>
public enum DressModel
{
    Normal = 0,
    /// <summary>The "none" entry of a category: choosing it empties the category.</summary>
    Delete = 1,
    /// <summary>Treated like <see cref="Normal"/>.</summary>
    Dialog = 2,
}
