/// <summary>
/// An avatar left in the editor with changes that were not saved: its gender, whether it is an edit of a saved work
/// (whose number and name the avatar record then carries), the avatar itself in the form a work file holds, and the
/// categories the player locked against the random dress (none when the draft was written without any).
/// </summary>
public sealed record EditorDraft(AvatarType Gender, bool EditsWork, AvatarDressData Avatar, IReadOnlyCollection<BigEquipType>? Locks = null)
{
    public IReadOnlyCollection<BigEquipType> LockedCategories => Locks ?? [];
}
