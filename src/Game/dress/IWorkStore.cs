using QF;

/// <summary>The numbering and files of saved works, which the catalogue uses to save the edited avatar.</summary>
public interface IWorkStore
{
    /// <summary>The number of the most recently created work, 0 before the first.</summary>
    int LatestNumber { get; }

    /// <summary>A fresh work number, taken for good at once; null when none is left.</summary>
    int? ReserveNumber();

    /// <summary>Stores the record in the file of work number <paramref name="avatarID"/>.</summary>
    SaveResult SaveAvatarDressData(int avatarID, AvatarDressData data);
}
