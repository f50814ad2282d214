/// <summary>An item cell of the open editor, as the catalogue reaches it to refresh the selection.</summary>
public interface IDressItemCell
{
    /// <summary>Turns the cell on when it matches the part map.</summary>
    void OnSelect();
}
