/// <summary>The numbering and files of saved works, which the catalogue uses to save the edited avatar.</summary>
public interface IWorkStore
{
    /// <summary>The number of the most recently created work; writing stores it.</summary>
    int DressSaveRoleID { get; set; }

    /// <summary>Stores the record in the file of work number <see cref="DressSaveRoleID"/>.</summary>
    void SaveAvatarDressData(AvatarDressData data);

    /// <summary>Stores the record in the file of work number <paramref name="avatarID"/>.</summary>
    void SaveAvatarDressData(int avatarID, AvatarDressData data);
}
