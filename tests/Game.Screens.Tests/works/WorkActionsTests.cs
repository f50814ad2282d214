/*
 * Takes saved works through delete, undo, duplicate, save as new and save while editing, clicking
 * through the real panels over a temporary data folder. Some works are written straight into the
 * store, others are made in the editor; either way the gallery lists the newest first. Checks look
 * at the gallery, the store and the files themselves, so a change shown on screen but not on disk
 * is noticed. The folder is owned by the test and not by the game, which lets Restart open a
 * second game on the same files.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.works;

/// <summary>
/// What a player does to saved works beyond saving them: delete one (into the trash, with an undo), copy one, save a
/// reopened work as a new one, and save while the editor stays open.
/// </summary>
public sealed class WorkActionsTests : IDisposable
{
    private const string Gallery = "WorksPanel/Panel/ItemScroll/Content/";
    /// <summary>
    /// The id of a garment in the editor's clothes list, used to tell a changed avatar from the one
    /// first saved.
    /// </summary>
    private const int ClothesPick = 1604;

    private readonly string dataDir = Directory.CreateTempSubdirectory("dressup-works-").FullName;
    private WorksGame game;

    public WorkActionsTests() => game = new WorksGame(dataDir);

    /// <summary>
    /// The game goes first so that it no longer uses the folder. A file still in use then leaves
    /// the folder behind instead of failing the test.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    private string WorksFolder => Path.Combine(dataDir, WorksData.WorksFolder);
    private string TrashFolder => Path.Combine(WorksFolder, WorksTrash.FolderName);

    /// <summary>
    /// Built with the game's own path formatting, so the tests look for the name the store really
    /// writes, in the works folder or in the trash.
    /// </summary>
    private static string FileName(int number) => Path.GetFileName(LocalDataManager.Instance.fomatUrl(WorksData.WorkPath(number)));

    /// <summary>
    /// Skips the editor for speed of set-up: on an empty folder the first name gets number 1, the
    /// next 2, each with an avatar that wears nothing.
    /// </summary>
    private void SaveWorks(params string[] names)
    {
        foreach (var name in names)
        {
            var number = WorksData.Instance.ReserveNumber()!.Value;
            WorksData.Instance.SaveAvatarDressData(number, new AvatarDressData { roleID = number, roleName = name });
        }
    }

    /// <summary>
    /// Uses the gallery if it is already open and its node still exists; otherwise opens it, then
    /// clicks the work's cell.
    /// </summary>
    private void OpenPreview(int number)
    {
        if (WorksGame.Open<WorksPanel>() is not { panelTransform.IsDestroyed: false }) game.OpenGallery();
        game.Click(Gallery + WorksPanel.CellName(number) + "/mb");
        game.Headless.StepFrames(2);
    }

    /// <summary>
    /// Goes through the whole path of a player: preview, delete button, question, yes. It does not
    /// check that the work is gone, so a test can use it for a delete that is refused.
    /// </summary>
    private void Delete(int number)
    {
        OpenPreview(number);
        game.Click("EditWindows/" + EditWindows.DeleteBtnPath);
        game.Headless.StepFrames(1);
        ConfirmDelete();
    }

    private void ConfirmDelete()
    {
        game.Click("EditWindows/" + EditWindows.DeleteYesPath);
        game.Headless.StepFrames(2);
    }

    /// <summary>
    /// Must run before a test reads the singletons as the new session; the data folder is kept, so
    /// what is found afterwards came from disk.
    /// </summary>
    private void Restart()
    {
        game.Headless.Close();
        game.Dispose();
        game = new WorksGame(dataDir);
    }

    private List<string> Toasts() => FennickTools.Instance.toastTipList.Select(t => t.text.Value).ToList();

    [Fact]
    public void A_deleted_work_goes_to_the_trash_after_one_question_and_Undo_brings_it_back_under_its_number()
    {
        SaveWorks("Ada", "Bea");
        OpenPreview(2);
        game.Click("EditWindows/" + EditWindows.DeleteBtnPath);
        game.Headless.StepFrames(1);
        Assert.True(game.Window("EditWindows/" + EditWindows.DeleteAskPath).ActiveSelf);
        // Answering no hides only the question. The preview stays open, which is why the delete
        // button can be clicked again below without opening it anew.
        game.Click("EditWindows/" + EditWindows.DeleteNoPath);
        Assert.False(game.Window("EditWindows/" + EditWindows.DeleteAskPath).ActiveSelf);
        Assert.Equal(["Bea", "Ada"], game.GalleryNames());
        game.Click("EditWindows/" + EditWindows.DeleteBtnPath);
        game.Headless.StepFrames(1);

        ConfirmDelete();

        Assert.Equal(["Ada"], game.GalleryNames());
        // The file must be in the trash and gone from the works folder: the delete moves it and
        // does not copy it.
        Assert.True(File.Exists(Path.Combine(TrashFolder, FileName(2))));
        Assert.False(File.Exists(Path.Combine(WorksFolder, FileName(2))));
        Assert.True(game.Window("WorksPanel/" + WorksPanel.UndoToastPath).ActiveSelf);
        game.Click("WorksPanel/" + WorksPanel.UndoBtnPath);
        game.Headless.StepFrames(2);

        Assert.Equal(["Bea", "Ada"], game.GalleryNames());
        Assert.Equal("Bea", WorksData.Instance.ReadWork(2)?.roleName);
        Assert.Empty(Directory.GetFiles(TrashFolder));
    }

    [Fact]
    public void The_undo_goes_after_a_few_seconds_and_the_trash_outlasts_a_restart_keeping_its_numbers_taken()
    {
        SaveWorks("Ada", "Bea");
        Delete(2);
        // Steps to 0.8 and then to 1.1 of the undo time, one check on each side of the moment the
        // toast should go.
        game.Headless.Step(WorksPanel.UndoDeleteSeconds * 0.8f);
        Assert.True(game.Window("WorksPanel/" + WorksPanel.UndoToastPath).ActiveSelf);
        game.Headless.Step(WorksPanel.UndoDeleteSeconds * 0.3f);
        Assert.False(game.Window("WorksPanel/" + WorksPanel.UndoToastPath).ActiveSelf);

        Restart();
        // The global file's counter is lost too: the trash alone must keep number 2 taken.
        LocalDataManager.Instance.DelGlobleKey(ConstClass.SaveRoleID);
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("Cat");

        // Ada holds 1 and the trashed Bea 2, so the new work must be 3; with 2 given out again,
        // the restore below would meet a work of the same number.
        Assert.Equal(3, WorksData.Instance.ReadWorks().First().roleID);
        Assert.True(File.Exists(Path.Combine(TrashFolder, FileName(2))));
        Assert.True(WorksData.Instance.RestoreWork(2));
        Assert.Equal([3, 2, 1], WorksData.Instance.ReadWorks().Select(w => w.roleID));
    }

    [Fact]
    public void A_trash_that_cannot_be_written_refuses_the_delete_with_a_toast_and_keeps_the_work()
    {
        SaveWorks("Ada");
        // A file with the folder's name keeps the folder from being created, which makes the move
        // into the trash fail on any system.
        File.WriteAllText(TrashFolder, "a file where the trash folder belongs");

        Delete(1);

        Assert.Contains(Tools.GetLanguage(EditWindows.DeleteFailedToast), Toasts());
        Assert.Equal("Ada", WorksData.Instance.ReadWork(1)?.roleName);
        Assert.True(File.Exists(Path.Combine(WorksFolder, FileName(1))));
        Assert.Equal(["Ada"], game.GalleryNames());
    }

    [Fact]
    public void Deleting_the_work_a_draft_goes_on_with_ends_the_draft_and_other_drafts_stay()
    {
        SaveWorks("Ada", "Bea");
        var draftPath = Path.Combine(dataDir, DraftStore.FileName);
        // The draft goes on with work 1, so deleting work 2 must leave it alone and deleting work
        // 1 must end it.
        DraftStore.Instance.Write(new EditorDraft(AvatarType.Girl, true, WorksData.Instance.ReadWork(1)!));

        Delete(2);
        Assert.True(File.Exists(draftPath));
        Delete(1);

        Assert.False(File.Exists(draftPath));
    }

    [Fact]
    public void Duplicate_saves_the_same_avatar_under_a_new_number_with_a_marked_name()
    {
        game.OpenEditor(AvatarType.Girl);
        // Copied now because DressData's dictionary is the live one of the editor and may change
        // after the save.
        var worn = new Dictionary<BigEquipType, int>(DressData.Instance.DressBodyDataDic);
        game.SaveAs("Ada");
        // The praise panel opened after the save is closed first, so that the clicks that follow
        // reach the gallery.
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        game.Headless.StepFrames(2);

        OpenPreview(1);
        game.Click("EditWindows/" + EditWindows.DuplicateBtnPath);
        game.Headless.StepFrames(2);

        Assert.Equal(["Ada (2)", "Ada"], game.GalleryNames());
        // The preview has moved on to the copy: its title is the new name, not that of the work it
        // was opened with.
        Assert.Equal("Ada (2)", game.Window(EditWindows.TitleTextPath.Insert(0, "EditWindows/")).GetComponent<Text>()!.Value);
        Assert.Equal(worn, WorksData.Instance.ReadWork(2)!.BodyDataDic);
    }

    [Fact]
    public void A_reopened_work_saved_as_new_leaves_the_original_as_it_was()
    {
        game.OpenEditor(AvatarType.Boy);
        game.SaveAs("Leo");
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        // Taken before the editor opens again, to compare with work 1 after the changed avatar has
        // been saved as work 2.
        var before = WorksData.Instance.ReadWork(1)!.BodyDataDic[BigEquipType.Clothes];
        // Passing the work to the editor reopens it for editing; that is what makes the
        // save-as-new button appear.
        game.OpenEditor(AvatarType.Boy, [WorksData.Instance.ReadWork(1)!]);
        PickClothes();
        game.OpenSaveDialog();
        Assert.True(game.Window("SaveWindows/" + SaveWindows.SaveNewBtnPath).ActiveSelf);

        game.Click("SaveWindows/" + SaveWindows.SaveNewBtnPath);
        game.Headless.WaitForPanel();

        Assert.Equal(["Leo (2)", "Leo"], game.GalleryNames());
        Assert.Equal(before, WorksData.Instance.ReadWork(1)!.BodyDataDic[BigEquipType.Clothes]);
        Assert.Equal(ClothesPick, WorksData.Instance.ReadWork(2)!.BodyDataDic[BigEquipType.Clothes]);
    }

    [Fact]
    public void Save_and_keep_editing_saves_says_so_and_later_saves_go_over_that_work()
    {
        game.OpenEditor(AvatarType.Girl);
        game.OpenSaveDialog();
        Assert.False(game.Window("SaveWindows/" + SaveWindows.SaveNewBtnPath).ActiveSelf, "a new avatar has nothing to copy");
        game.Click("SaveWindows/" + SaveWindows.NameTextPath);
        game.Headless.Type("Mia");
        game.Click("SaveWindows/" + SaveWindows.KeepBtnPath);
        game.Headless.Step(0.5f);

        Assert.NotNull(WorksGame.Open<DressPanel>());
        Assert.Null(WorksGame.Open<SaveWindows>());
        Assert.Null(WorksGame.Open<WorksPanel>());
        Assert.Contains(Tools.GetLanguage(SaveWindows.KeptEditingToast), Toasts());
        Assert.Equal("Mia", WorksData.Instance.ReadWork(1)?.roleName);
        // The save has put the avatar in the store, so no draft of it may be left.
        Assert.False(File.Exists(Path.Combine(dataDir, DraftStore.FileName)));

        PickClothes();
        // Waits past the quiet time that the keeper lets go by after a change before it writes the
        // draft.
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.5f);
        Assert.True(DraftStore.Instance.Read() is { EditsWork: true, Avatar.roleID: 1 }, "a change after the save is kept as a draft of that work");
        // Sent without a name, the save keeps "Mia" and goes over work 1, so the gallery still has
        // one entry.
        game.SaveAs("");

        Assert.Equal(["Mia"], game.GalleryNames());
        Assert.Equal(ClothesPick, WorksData.Instance.ReadWork(1)!.BodyDataDic[BigEquipType.Clothes]);
    }

    [Fact]
    public void A_keep_editing_save_the_disk_refuses_is_still_the_one_work_that_later_saves_go_over()
    {
        game.OpenEditor(AvatarType.Girl);
        // The folder is swapped for a file of the same name, so the store cannot write the work
        // into it.
        if (Directory.Exists(WorksFolder)) Directory.Delete(WorksFolder, recursive: true);
        File.WriteAllText(WorksFolder, "a file where the works folder belongs");
        game.OpenSaveDialog();
        game.Click("SaveWindows/" + SaveWindows.KeepBtnPath);
        game.Headless.Step(0.5f);

        Assert.NotNull(WorksGame.Open<DressPanel>());
        Assert.DoesNotContain(Tools.GetLanguage(SaveWindows.KeptEditingToast), Toasts());
        game.SaveAs("");

        // The refused save has already taken number 1; the second save must use it again, or the
        // counter would read 2 and the gallery show two works.
        Assert.Equal(1, WorksData.Instance.DressSaveRoleID);
        Assert.Equal(["Unnamed-1"], game.GalleryNames());
    }

    /// <summary>
    /// Calls the cell's click handler directly, so the garment need not be scrolled into view. The
    /// editor must be open with its clothes cells built, because Single throws when the id is not
    /// found exactly once.
    /// </summary>
    private void PickClothes()
    {
        var dress = DressData.Instance;
        dress.DressItemDic[BigEquipType.Clothes].Values.OfType<DressItem>().Single(cell => cell.dressid == ClothesPick).ClickCallBack();
        game.Headless.StepFrames(1);
    }
}
