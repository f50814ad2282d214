/*
 * Follows a save from DressData into WorksData, checking which number and name a work gets and
 * what happens when the numbers run out. The constructor starts the game, then ties DressData to
 * the works store and gives it a still avatar, since these saves run without an editor on screen.
 * The last test needs the real save dialog and starts a WorksGame for it.
 */
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.works;

/// <summary>The editor's save through the catalogue into the works store, on the real game's save files.</summary>
public sealed class SaveWorkTests : IDisposable
{
    private readonly TestGame game;
    private readonly DressData dress;

    public SaveWorkTests()
    {
        game = new TestGame();
        dress = DressData.Instance;
        dress.BindWorks(WorksData.Instance);
        dress.DressBodyItem = new StillAvatar();
    }

    public void Dispose()
    {
        game.Dispose();
    }

    private static List<(int, string)> Listed() => WorksData.Instance.ReadWorks().Select(w => (w.roleID, w.roleName)).ToList();

    [Fact]
    public void New_avatars_get_numbers_from_1_and_a_reopened_work_is_saved_over_its_own_file()
    {
        dress.SaveDressData("");
        dress.SaveDressData("Mia");
        Assert.Equal([(2, "Mia"), (1, "Unnamed-1")], Listed());

        // With isEdit set and work 1 loaded, the save goes back to number 1 and issues no new one;
        // the stored counter therefore stays at 2.
        dress.isEdit = true;
        dress.MyAvararDressData = WorksData.Instance.ReadWork(1)!;
        dress.SaveDressData("");

        // Cleared while editing, the name takes the highest number issued, as new works do.
        Assert.Equal([(2, "Mia"), (1, "Unnamed-2")], Listed());
        Assert.Equal(2, LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0));
    }

    [Fact]
    public void With_every_number_taken_the_save_dialog_shows_a_toast_and_the_editor_keeps_the_avatar()
    {
        using var works = new WorksGame();
        // Taking the top number leaves none above it to give out, so there is no need to save
        // works up to the limit.
        WorksData.Instance.Numbers.MarkTaken(WorkNumbers.Top);
        works.OpenEditor(AvatarType.Girl);

        works.SaveAs("one too many");

        Assert.Contains(FennickTools.Instance.toastTipList, toast => toast.text.Value.StartsWith("No new work can be saved", StringComparison.Ordinal));
        Assert.NotNull(WorksGame.Open<DressPanel>());
        Assert.Empty(WorksData.Instance.ReadWorks());
    }

    /// <summary>
    /// Supplies empty poses and scales, enough for a save when no avatar is drawn.
    /// </summary>
    private sealed class StillAvatar : IAvatarView
    {
        public bool isBrowShow => false;

        public string GetDialogText() => "";

        public Dictionary<BigEquipType, AvatarVec2> GetBodyPos() => new();

        public Dictionary<BigEquipType, AvatarScale> GetBodyScale() => new();
    }
}
