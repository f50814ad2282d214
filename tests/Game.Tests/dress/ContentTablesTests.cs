/*
 * Loads the real table files into the dress catalogue and walks through the start of an editor
 * session, to catch content that no longer fits the code. The table source has to be bound before
 * Load, and the avatar type set before the initial set is applied. Any error logged on the way
 * fails the test, even if the values look right.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.dress;

/// <summary>The dress tables shipped with the game fill these records and give a usable editor start.</summary>
public sealed class ContentTablesTests : IDisposable
{
    private readonly DressFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_shipped_tables_load_into_the_catalogue()
    {
        var tables = Path.Combine(RepositoryRoot(), "content", "Resources");
        // Replaces the in-memory tables bound by the fixture with a reader that maps a resource
        // path to a .json file.
        TableManager.Instance.Bind(path => File.ReadAllText(Path.Combine(tables, path + ".json")));
        var dress = fixture.Load();

        var order = dress.SortingDressItem();
        dress.DressAvatarType = AvatarType.Girl;
        dress.SetInitialBodyData();
        dress.CleanDressData();

        Assert.True(QF.GameData.Instance.isInit);
        // Sorting both sides leaves the drawing order open and checks only that each category
        // occurs exactly once.
        Assert.Equal(DressCategories.All.Order(), order.Order());
        Assert.All(DressCategories.All, category => Assert.Equal(category, dress.GetFilePathType((int)category)!.typeID));
        Assert.NotEmpty(dress.GetColorDataList(DressData.SkinPaletteType));
        Assert.NotEmpty(dress.GetColorDataList(DressData.HairPaletteType));
        Assert.NotEqual(-1, dress.DressBodyDataDic[BigEquipType.Body]);
        Assert.DoesNotContain(fixture.Lines.Entries, e => e.Level == LogLevel.Error);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder to the first one holding the solution file; Parent
        // is null at the drive root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DressUp.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (DressUp.slnx) is not above the test folder");
    }
}
