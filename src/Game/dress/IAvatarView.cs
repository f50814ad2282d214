/// <summary>The live avatar of the open editor, as far as the catalogue reads it to save a work.</summary>
public interface IAvatarView
{
    /// <summary>The worn <see cref="BigEquipType.Brow"/> part replaces the face features.</summary>
    bool isBrowShow { get; }

    /// <summary>The text typed into the speech bubble.</summary>
    string GetDialogText();

    /// <summary>The positions of the movable worn parts, by category.</summary>
    Dictionary<BigEquipType, AvatarVec2> GetBodyPos();

    /// <summary>The scales of the movable worn parts, by category.</summary>
    Dictionary<BigEquipType, AvatarScale> GetBodyScale();
}
