/// <summary>
/// A category tab of the open editor. The catalogue only keeps the tabs registered for the editor's own use, so the
/// model needs nothing of them.
/// </summary>
public interface ICategoryTab
{
}
