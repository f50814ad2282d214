/*
 * Plays the editor in one game, ends it as a closed window would, and starts another on the same
 * temporary folder to see what became of the draft. Restart swaps the `game` field, so code after
 * it talks to the new game while the files stay. Some tests make the draft by editing; others
 * write the file by hand, with bad fields, unreadable content or ids that no longer exist. Pick,
 * OpenTab and ClickSwatch act on the editor's controls directly and run one frame, and StoredDraft
 * reads back what is on disk.
 */
using System.Numerics;
using System.Text.Json;
using DressUp.Engine;
using DressUp.Game.Tests.screens.works;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>
/// The unsaved avatar survives a closed window: it is written as a draft, offered back at the next start on the same
/// data folder, and forgotten once saved or given up.
/// </summary>
public sealed class DraftTests : IDisposable
{
    private const string Editor = "GameLanuch/CanvasRoot/Canvas/DressPanel";
    private const string MovePanel = Editor + "/MiddleFunction/MovePanel";
    /// <summary>
    /// Two different bangs, so a later pick can be told from an earlier one in the draft, and one
    /// item of clothes for tests that need another category.
    /// </summary>
    private const int BangsPick = 202;
    private const int OtherBangs = 204;
    private const int ClothesPick = 1604;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets a folder of its own and
    /// no draft leaks into the next.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("dressup-draft-").FullName;
    /// <summary>
    /// Not readonly, because Restart replaces it.
    /// </summary>
    private WorksGame game;

    public DraftTests() => game = new WorksGame(dataDir);

    private string DraftPath => Path.Combine(dataDir, DraftStore.FileName);

    /// <summary>
    /// The game goes first, so that it no longer uses the folder when it is deleted. An IOException
    /// from the deletion is swallowed, since a leftover temporary folder should not fail a test.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// These strings are matched in the test's switch; "closed" has no case of its own and takes
    /// the default branch.
    /// </summary>
    public static TheoryData<string> LeavingTheWindow => new() { "focus lost", "minimised", "closed" };

    [Theory, MemberData(nameof(LeavingTheWindow))]
    public void A_change_is_written_after_a_quiet_second_and_at_once_when_the_window_is_left(string how)
    {
        game.OpenEditor(AvatarType.Girl);
        game.Headless.Step(3f);
        Assert.False(File.Exists(DraftPath), "opening the editor is no change");

        Pick(BangsPick);
        // Half the quiet time, then 0.6 of it: nothing may be written at 0.5, and the draft must
        // be there at 1.1.
        game.Headless.Step(DraftKeeper.QuietSeconds * 0.5f);
        Assert.False(File.Exists(DraftPath));
        game.Headless.Step(DraftKeeper.QuietSeconds * 0.6f);
        Assert.Equal(BangsPick, StoredDraft().Avatar.BodyDataDic[BigEquipType.Bangs]);

        // No quiet time follows this pick, so the new bangs can reach the file only through
        // leaving the window. The file still holds the earlier pick and has to be overwritten.
        Pick(OtherBangs);
        switch (how)
        {
            // Losing focus and minimising are given a frame to take effect; closing is expected to
            // write the draft without one.
            case "focus lost": game.Headless.SetFocus(false); game.Headless.StepFrames(1); break;
            case "minimised": game.Headless.SetMinimized(true); game.Headless.StepFrames(1); break;
            default: game.Headless.Close(); break;
        }

        var draft = StoredDraft();
        Assert.Equal(OtherBangs, draft.Avatar.BodyDataDic[BigEquipType.Bangs]);
        Assert.Equal(AvatarType.Girl, draft.Gender);
        Assert.False(draft.EditsWork);
    }

    [Fact]
    public void Changes_undone_back_to_the_opened_avatar_leave_no_draft()
    {
        game.OpenEditor(AvatarType.Boy);
        // What the avatar wears on opening; picking it again later makes it equal to the opened
        // one.
        var initial = DressData.Instance.DressBodyDataDic[BigEquipType.Clothes];
        Pick(ClothesPick);
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.5f);
        Assert.True(File.Exists(DraftPath));

        // Going back is itself a pick. After the quiet time it has to remove the file, not write a
        // draft equal to the starting avatar.
        Pick(initial);
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.5f);

        Assert.False(File.Exists(DraftPath));
    }

    [Fact]
    public void The_next_start_offers_the_draft_and_Continue_brings_back_the_exact_avatar()
    {
        game.OpenEditor(AvatarType.Girl);
        OpenTab(BigEquipType.Bangs);
        Pick(BangsPick);
        // The drag and the wheel land in the middle of the move panel and act on the bangs, whose
        // tab was opened above.
        var touch = game.Game.Find(MovePanel).ScreenRect.Center;
        game.Headless.Drag(touch, touch + new Vector2(60f, -40f));
        game.Headless.Wheel(touch, 3f);
        ClickSwatch(BigEquipType.Body, 2);
        ClickSwatch(BigEquipType.Bangs, 3);
        OpenTab(BigEquipType.Dialog);
        // Takes the first dialog item that is not a Delete entry, because the text typed next
        // needs a bubble to go into.
        Pick(DressData.Instance.GetListByDressBigEquipType((int)BigEquipType.Dialog)
            .First(id => DressData.Instance.DressUpTableDic[id].dressModel != DressModel.Delete));
        game.Headless.ClickAt(DressData.Instance.Worn!.Body.inputText!.Node.ScreenRect.Center);
        game.Headless.Type("Hi there");
        // Taken after the last edit and before the window closes; the continued avatar must
        // serialise to the same string.
        var before = Snapshot();
        // Makes sure the wheel really changed the scale. Otherwise the comparison after the
        // restart could pass on default values.
        Assert.NotEqual(1f, DressData.Instance.SnapshotAvatar(DressData.Instance.Worn!.Body).BodyScaleDic[BigEquipType.Bangs].scaleX);
        game.Headless.Close();

        Restart();
        Assert.NotNull(WorksGame.Open<DraftOfferPanel>());
        // The offer is shown while the menu is open; Continue then has to close the menu.
        Assert.NotNull(WorksGame.Open<Main>());
        game.Click("DraftOfferPanel/" + DraftOfferPanel.ContinueBtnPath);
        game.Headless.WaitForPanel();

        Assert.Null(WorksGame.Open<Main>());
        Assert.Equal(AvatarType.Girl, DressData.Instance.DressAvatarType);
        Assert.False(DressData.Instance.isEdit);
        Assert.Equal(before, Snapshot());
        Assert.Equal("Hi there", DressData.Instance.Worn!.Body.GetDialogText());
        Assert.True(File.Exists(DraftPath), "the draft stays until it is saved or given up");
    }

    [Fact]
    public void A_draft_of_a_reopened_work_continues_as_that_work_and_saving_goes_over_it()
    {
        game.OpenEditor(AvatarType.Boy);
        game.SaveAs("Mia");
        // The praise panel that follows saving is closed before the work is reopened.
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        // Handing the stored work to the panel opens it as an edit of work 1 and not as a new
        // avatar.
        PanelController.Instance.Open<DressPanel>([WorksData.Instance.ReadWork(1)!]);
        game.Headless.WaitForPanel();
        Pick(ClothesPick);
        game.Headless.Close();
        Assert.True(StoredDraft().EditsWork);

        Restart();
        game.Click("DraftOfferPanel/" + DraftOfferPanel.ContinueBtnPath);
        game.Headless.WaitForPanel();
        Assert.True(DressData.Instance.isEdit);
        Assert.Equal(AvatarType.Boy, DressData.Instance.DressAvatarType);
        game.SaveAs("");

        // One name in the gallery and a single file in the works folder show that saving replaced
        // work 1 and added nothing beside it.
        Assert.Equal(["Mia"], game.GalleryNames());
        Assert.Equal(ClothesPick, WorksData.Instance.ReadWork(1)!.BodyDataDic[BigEquipType.Clothes]);
        Assert.Single(Directory.GetFiles(Path.Combine(dataDir, WorksData.WorksFolder)));
        Assert.False(File.Exists(DraftPath));
    }

    [Fact]
    public void Locked_categories_come_back_with_the_draft_and_stay_out_of_the_work_file()
    {
        game.OpenEditor(AvatarType.Girl);
        var tab = $"{Editor}/TypeScroll/Content/TypeItem{(int)BigEquipType.Bangs}";
        game.Headless.Hover(tab);
        game.Headless.StepFrames(1);
        game.Headless.Click(tab + "/" + TabLock.LockPath);
        // A change in another category than the locked one, so the draft has to carry the lock
        // alongside an ordinary edit.
        Pick(ClothesPick);
        game.Headless.Close();
        Assert.Equal([BigEquipType.Bangs], StoredDraft().LockedCategories);

        Restart();
        game.Click("DraftOfferPanel/" + DraftOfferPanel.ContinueBtnPath);
        game.Headless.WaitForPanel();
        Assert.Equal([BigEquipType.Bangs], DressData.Instance.LockedCategories);
        Assert.True(game.Game.Find(tab + "/" + TabLock.LockPath).ActiveSelf, "a locked tab shows its padlock");
        game.SaveAs("Ada");

        var work = File.ReadAllText(Directory.GetFiles(Path.Combine(dataDir, WorksData.WorksFolder)).Single());
        // Searches the whole text, ignoring case, so a work field or value that merely contains
        // these letters, such as "unlocked", would fail this too.
        Assert.DoesNotContain("lock", work, StringComparison.OrdinalIgnoreCase);
        // A newly opened editor starts without locks, although the last session had one.
        game.OpenEditor(AvatarType.Girl);
        Assert.Empty(DressData.Instance.LockedCategories);
    }

    [Fact]
    public void Discard_forgets_the_draft_and_stays_on_the_menu()
    {
        game.OpenEditor(AvatarType.Girl);
        Pick(BangsPick);
        game.Headless.Close();

        Restart();
        game.Click("DraftOfferPanel/" + DraftOfferPanel.DiscardBtnPath);
        game.Headless.StepFrames(2);

        Assert.False(File.Exists(DraftPath));
        Assert.Null(WorksGame.Open<DressPanel>());
        Assert.NotNull(WorksGame.Open<Main>());
        // A second start proves that the discarded draft does not come back.
        Restart();
        Assert.Null(WorksGame.Open<DraftOfferPanel>());
    }

    [Fact]
    public void Esc_asks_to_leave_a_second_Esc_closes_the_question_and_Save_in_it_saves_and_forgets_the_draft()
    {
        game.OpenEditor(AvatarType.Girl);
        Pick(BangsPick);
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.5f);

        game.Headless.PressKey(Key.Escape);
        game.Headless.StepFrames(2);
        Assert.True(IsShown<HintPanel>());
        // The second Escape must close the question and leave the editor open, so the third one
        // below can ask again.
        game.Headless.PressKey(Key.Escape);
        game.Headless.StepFrames(2);
        Assert.False(IsShown<HintPanel>());

        game.Headless.PressKey(Key.Escape);
        game.Headless.StepFrames(2);
        game.Click("HintPanel/" + HintPanel.SaveBtnPath);
        game.Headless.StepFrames(2);
        Assert.False(IsShown<HintPanel>());
        Assert.True(IsShown<SaveWindows>());
        Assert.True(File.Exists(DraftPath), "opening the save dialog saves nothing yet");
        game.Click("SaveWindows/" + SaveWindows.SaveBtnPath);
        game.Headless.WaitForPanel();

        // The work and the removed draft are checked together: the draft may go only once the
        // avatar is stored.
        Assert.Equal(BangsPick, WorksData.Instance.ReadWork(1)!.BodyDataDic[BigEquipType.Bangs]);
        Assert.False(File.Exists(DraftPath));
    }

    [Fact]
    public void Leaving_with_Yes_forgets_the_draft()
    {
        game.OpenEditor(AvatarType.Girl);
        Pick(BangsPick);
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.5f);
        Assert.True(File.Exists(DraftPath));

        game.Headless.PressKey(Key.Escape);
        game.Headless.StepFrames(2);
        game.Click("HintPanel/" + HintPanel.YesBtnPath);
        game.Headless.WaitForPanel();
        // Closing the window is one of the moments that write a draft, so this proves that an
        // avatar given up with Yes is not written again.
        game.Headless.Close();

        Assert.False(File.Exists(DraftPath));
        Assert.NotNull(WorksGame.Open<Main>());
    }

    /// <summary>
    /// Three ways to be unusable as a whole: JSON that breaks off inside a word, valid JSON that is
    /// an array, and a valid object padded past the size limit. The padding alone is MaxBytes long,
    /// so the text around it takes the file over.
    /// </summary>
    public static TheoryData<string, string> HostileDrafts => new()
    {
        { "not JSON", "{\"gender\": 1, \"editsWork\": fal" },
        { "not an object", "[1, 2, 3]" },
        { "a huge file", $"{{\"gender\": 1, \"editsWork\": false, \"avatar\": {{}}, \"pad\": \"{new string(' ', DraftCodec.MaxBytes)}\"}}" },
    };

    /// <summary>Drafts with one bad field and a skirt on: the field takes its default and the rest is offered.</summary>
    public static TheoryData<string, string> MendedDrafts => new()
    {
        { "a third gender", "\"gender\": 7, \"editsWork\": false" },
        { "an edit flag of the wrong kind", "\"gender\": 1, \"editsWork\": 1" },
        { "an edit of no work", "\"gender\": 1, \"editsWork\": true" },
        { "a name of the wrong kind", "\"gender\": 1, \"editsWork\": false, \"avatar\": {\"roleName\": [1]}" },
        { "a part far off the avatar", "\"gender\": 1, \"editsWork\": false, \"avatar\": {\"BodyVecDic\": {\"2\": {\"x\": 1e30, \"y\": 0}}}" },
        { "a part scaled to nothing", "\"gender\": 1, \"editsWork\": false, \"avatar\": {\"BodyScaleDic\": {\"2\": {\"scaleX\": 0, \"scaleY\": 1}}}" },
        { "a lock of no category", "\"gender\": 1, \"editsWork\": false, \"locks\": [2, 40]" },
        { "locks of the wrong kind", "\"gender\": 1, \"editsWork\": false, \"locks\": \"Bangs\"" },
        { "a bubble of a book", $"\"gender\": 1, \"editsWork\": false, \"avatar\": {{\"Text\": \"{new string('a', DraftCodec.MaxTextLength + 1)}\"}}" },
    };

    /// <summary>
    /// Starts from a properly encoded draft and lays the bad fields over it, so that the field
    /// under test is the one thing wrong. The clothes in it show that the rest survives.
    /// </summary>
    [Theory, MemberData(nameof(MendedDrafts))]
    public void A_draft_with_one_bad_field_is_offered_with_that_field_at_its_default(string what, string fields)
    {
        var avatar = new AvatarDressData();
        avatar.BodyDataDic[BigEquipType.Clothes] = ClothesPick;
        var good = System.Text.Encoding.UTF8.GetString(DraftCodec.Encode(new EditorDraft(AvatarType.Girl, EditsWork: false, avatar)));
        var parsed = System.Text.Json.Nodes.JsonNode.Parse(good)!.AsObject();
        foreach (var (key, value) in System.Text.Json.Nodes.JsonNode.Parse("{" + fields + "}")!.AsObject().ToList())
        {
            // Objects are merged one level deep: a bad "BodyVecDic" joins the avatar's other
            // fields, where replacing "avatar" outright would lose the clothes. DeepClone is
            // needed because a JsonNode can have only one parent.
            if (value is System.Text.Json.Nodes.JsonObject inner && parsed[key] is System.Text.Json.Nodes.JsonObject existing)
                foreach (var (innerKey, innerValue) in inner.ToList()) existing[innerKey] = innerValue?.DeepClone();
            else parsed[key] = value?.DeepClone();
        }
        // Written while the first game sits on the menu with no editor opened; the next game is
        // the one that reads it.
        File.WriteAllText(DraftPath, parsed.ToJsonString());

        Restart();
        game.Click("DraftOfferPanel/" + DraftOfferPanel.ContinueBtnPath);
        game.Headless.WaitForPanel();

        Assert.Equal(ClothesPick, DressData.Instance.DressBodyDataDic[BigEquipType.Clothes]);
        Assert.False(DressData.Instance.isEdit, what);
        // A mended draft is not set aside as corrupt; it leaves just a line in the error log.
        Assert.Empty(Directory.GetFiles(dataDir, DraftStore.FileName + ".corrupt-*"));
        Assert.Contains(game.Game.Errors, line => line.Contains("draft", StringComparison.Ordinal));
    }

    /// <summary>
    /// Here the file cannot be mended. It has to be moved aside with its content unchanged, and the
    /// log line must name the new path so that it can be found.
    /// </summary>
    [Theory, MemberData(nameof(HostileDrafts))]
    public void A_hostile_draft_is_set_aside_with_a_log_line_and_the_game_starts_on_the_menu(string what, string content)
    {
        File.WriteAllText(DraftPath, content);

        Restart();

        Assert.True(WorksGame.Open<DraftOfferPanel>() is null, what);
        Assert.NotNull(WorksGame.Open<Main>());
        Assert.False(File.Exists(DraftPath));
        var aside = Assert.Single(Directory.GetFiles(dataDir, DraftStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(game.Game.Errors, line => line.Contains("draft", StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_draft_wearing_items_the_catalogue_lost_or_editing_a_deleted_work_is_still_offered_as_far_as_it_goes()
    {
        // The data folder is empty, so there is no work 9 to edit. The draft has to continue as a
        // new avatar, and saving it creates work 1.
        var avatar = new AvatarDressData { roleID = 9, roleName = "Gone" };
        // An id the catalogue does not have: this category falls back to None while the clothes
        // beside it stay on.
        avatar.BodyDataDic[BigEquipType.Bangs] = 99999;
        avatar.BodyDataDic[BigEquipType.Clothes] = ClothesPick;
        File.WriteAllBytes(DraftPath, DraftCodec.Encode(new EditorDraft(AvatarType.Boy, EditsWork: true, avatar)));

        Restart();
        game.Click("DraftOfferPanel/" + DraftOfferPanel.ContinueBtnPath);
        game.Headless.WaitForPanel();

        Assert.False(DressData.Instance.isEdit);
        Assert.Equal(DressCategories.None, DressData.Instance.DressBodyDataDic[BigEquipType.Bangs]);
        Assert.Equal(ClothesPick, DressData.Instance.DressBodyDataDic[BigEquipType.Clothes]);
        game.SaveAs("New");
        Assert.Equal(["New"], game.GalleryNames());
        Assert.NotNull(WorksData.Instance.ReadWork(1));
    }

    /// <summary>Ends this game as a closed window would and starts the next one on the same data folder.</summary>
    private void Restart()
    {
        // Several tests have closed the window already, and a game that is quitting is not closed
        // twice. The old game is disposed before the new one starts, as both use the same folder.
        if (!game.Host.IsQuitting) game.Headless.Close();
        game.Dispose();
        game = new WorksGame(dataDir);
    }

    /// <summary>
    /// Throws when there is no file, so calling it also asserts that a draft exists. The predicate
    /// accepts whatever it is asked about, so no entry is dropped on its account.
    /// </summary>
    private EditorDraft StoredDraft() => DraftCodec.Decode(File.ReadAllBytes(DraftPath), (_, _) => true);

    /// <summary>
    /// System.Text.Json leaves out public fields by default; without IncludeFields, differences
    /// held in fields would go unnoticed.
    /// </summary>
    private static string Snapshot() => JsonSerializer.Serialize(DressData.Instance.SnapshotAvatar(DressData.Instance.Worn!.Body), new JsonSerializerOptions { IncludeFields = true });

    /// <summary>
    /// An open panel does not count as shown if it is flagged as caching or if its node or a parent
    /// is inactive. A panel that is not found gives false.
    /// </summary>
    private static bool IsShown<T>() where T : PanelBase => WorksGame.Open<T>() is { isCaching: false } panel && panel.panelTransform.ActiveInHierarchy;

    /// <summary>
    /// Calls the cell's own click handler, so neither an open tab nor a visible cell is needed. An
    /// unknown id throws at the table lookup, and Single throws unless exactly one cell carries the
    /// id.
    /// </summary>
    private void Pick(int id)
    {
        var dress = DressData.Instance;
        dress.DressItemDic[dress.DressUpTableDic[id].BigEquipTypeID].Values.OfType<DressItem>().Single(cell => cell.dressid == id).ClickCallBack();
        game.Headless.StepFrames(1);
    }

    /// <summary>
    /// Sets the toggle instead of clicking it, so the tab need not be scrolled into view.
    /// </summary>
    private void OpenTab(BigEquipType category)
    {
        game.Game.Find($"{Editor}/TypeScroll/Content/TypeItem{(int)category}").GetComponent<Toggle>()!.IsOn = true;
        game.Headless.StepFrames(1);
    }

    /// <summary>
    /// `position` is the key in the palette's dictionary, and a missing key throws.
    /// </summary>
    private void ClickSwatch(BigEquipType palette, int position)
    {
        ((ColorItem)DressData.Instance.DressColorDic[palette][position]).ClickCallBack();
        game.Headless.StepFrames(1);
    }
}
