/// <summary>A colour swatch of the open editor, as the catalogue reaches it to refresh the check marks.</summary>
public interface IColorItemCell
{
    /// <summary>Re-checks the swatch's mark against the current colour.</summary>
    void checkImage();
}
