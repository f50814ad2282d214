/// <summary>
/// An avatar left in the editor with changes that were not saved: its gender, whether it is an edit of a saved work
/// (whose number and name the avatar record then carries) and the avatar itself in the form a work file holds.
/// </summary>
public sealed record EditorDraft(AvatarType Gender, bool EditsWork, AvatarDressData Avatar);
