using DressUp.Engine;
using DressUp.Game.Tests.screens.works;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>Names far longer than a cell, emoji and right-to-left text survive saving, the gallery and a restart.</summary>
public sealed class WorkNamesTests : IDisposable
{
    private const int LongNameRepeats = 1_000;

    private readonly string dataDir = Directory.CreateTempSubdirectory("dressup-names-").FullName;

    public static readonly TheoryData<string> Names = new()
    {
        // 10,000 characters.
        string.Concat(Enumerable.Repeat("long name ", LongNameRepeats)),
        "👩‍🎨🧜🏽‍♀️ party 🎉",
        "שמלה כחולה · فستان أزرق",
        "mixed עברית 123 العربية 😀",
    };

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_saves_lists_and_reloads_unchanged(string name)
    {
        using (var game = Start())
        {
            WorksData.Instance.ReserveNumber();
            WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = name });
            var shown = Assert.Single(GalleryNames(game));
            Assert.StartsWith(shown, name, StringComparison.Ordinal);

            // Tapping the name and leaving it unchanged must not rename the work to what the cell could show.
            game.Headless.Click(NameField().Path);
            game.Headless.PressKey(Key.Enter);

            Assert.Equal(name, WorksData.Instance.ReadWork(1)?.roleName);
            Assert.Empty(game.Errors);
        }

        using (var restarted = Start())
        {
            Assert.Equal(name, Assert.Single(WorksData.Instance.ReadWorks()).roleName);
            Assert.StartsWith(Assert.Single(GalleryNames(restarted)), name, StringComparison.Ordinal);
            Assert.Empty(restarted.Errors);
        }
    }

    private TestGame Start()
    {
        var game = new TestGame(dataDir: dataDir, width: 540, height: 960);
        game.Headless.WaitForPanel();
        return game;
    }

    /// <summary>Opens the gallery; the names its cells show, top to bottom (a cell shows as much as fits its field).</summary>
    private static List<string> GalleryNames(TestGame game)
    {
        game.OpenGallery();
        return Cells().Select(cell => cell.Find(WorksItem.RoleNamePath)!.GetComponent<InputField>()!.Text).ToList();
    }

    private static Node NameField() => Cells().First().Find(WorksItem.RoleNamePath)!;

    private static IEnumerable<Node> Cells() => WorksGame.Open<WorksPanel>()!.ItemPanel.Content!.Children;
}
