using System.Globalization;
using QF;

namespace DressUp.Desktop.Bench;

/// <summary>
/// Fills the works folder through the game's own store, with avatars drawn at random from the catalogue
/// (a fixed seed, so every run lists the same gallery).
/// </summary>
public sealed class WorkSeeder
{
    private const int Seed = 20261222;
    private readonly Random random = new(Seed);
    private int seeded;

    public int Count => seeded;

    /// <summary>Adds works until the folder holds <paramref name="total"/> of them.</summary>
    public void SeedUpTo(int total)
    {
        var dress = DressData.Instance;
        var previous = dress.RandomSource;
        dress.RandomSource = random;
        try
        {
            while (seeded < total)
            {
                seeded++;
                WorksData.Instance.SaveAvatarDressData(seeded, RandomWork(dress, seeded));
            }
            LocalDataManager.Instance.SaveGlobleData(ConstClass.SaveRoleID, seeded);
            LocalDataManager.Instance.SyncGlobleData();
        }
        finally
        {
            dress.RandomSource = previous;
        }
    }

    private static AvatarDressData RandomWork(DressData dress, int number)
    {
        var work = new AvatarDressData { roleID = number, roleName = "Work " + number.ToString(CultureInfo.InvariantCulture) };
        foreach (var category in DressCategories.All) work.BodyDataDic[category] = dress.GetRandomDressUpID((int)category);
        return work;
    }
}
