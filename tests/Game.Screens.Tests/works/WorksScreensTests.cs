/*
 * Plays the editor, save window, gallery and preview in a headless game, and checks the result in
 * the open panels, the stored works and the recorded ads, analytics and shares. Some tests save
 * through the editor to cover the whole flow; others write straight to WorksData and open only the
 * panel they need. After opening a panel or clicking, tests step frames or wait for the panel
 * before looking at the scene.
 */
using DressUp.Engine.Backend;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.works;

public sealed class WorksScreensTests : IDisposable
{
    private readonly WorksGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_empty_gallery_says_so_and_the_first_work_takes_the_place_of_the_words()
    {
        game.OpenGallery();
        Assert.True(game.Window("WorksPanel/" + WorksPanel.EmptyTextPath).ActiveInHierarchy);

        // With the gallery closed here, finding it open later proves that saving brought it back.
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("Momo");

        Assert.NotNull(WorksGame.Open<WorksPanel>());
        Assert.False(game.Window("WorksPanel/" + WorksPanel.EmptyTextPath).ActiveInHierarchy);
    }

    [Fact]
    public void The_first_save_is_work_1_with_the_rating_prompt_and_the_second_requests_an_interstitial()
    {
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("");

        Assert.Null(WorksGame.Open<SaveWindows>());
        Assert.Null(WorksGame.Open<DressPanel>());
        Assert.NotNull(WorksGame.Open<Main>());
        Assert.Equal(["Unnamed-1"], game.GalleryNames());
        Assert.NotNull(WorksGame.Open<PraiseRewardPanel>());
        Assert.Empty(game.Ads.Interstitials);
        var saved = Assert.Single(game.Analytics.Named(SaveWindows.SaveEvent)).Properties;
        Assert.Equal((int)AvatarType.Girl, saved[SaveWindows.SaveGenderProperty]);

        // The prompt must be closed here for the last check to mean anything: finding none after
        // the second save then shows that it was not opened again.
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        PanelController.Instance.Close(typeof(WorksPanel).FullName!);
        game.OpenEditor(AvatarType.Boy);
        game.SaveAs("Leo");

        Assert.Equal(["Leo", "Unnamed-1"], game.GalleryNames());
        Assert.Equal([("hintPanel", "Main_Insert")], game.Ads.Interstitials);
        Assert.Null(WorksGame.Open<PraiseRewardPanel>());
    }

    [Fact]
    public void A_work_reopened_from_its_preview_is_saved_over_its_own_file_under_the_same_counter()
    {
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("Mia");
        // A first save leaves the rating prompt open, so it is closed before the gallery is
        // clicked.
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        game.Headless.StepFrames(2);

        // Cells are named after the work's number, not their place in the list: in a gallery of
        // 40, WorksItem40 is the top one.
        game.Click("WorksPanel/Panel/ItemScroll/Content/WorksItem1/mb");
        game.Headless.StepFrames(2);
        Assert.Equal("Mia", game.Window("EditWindows/bg/title/Text").GetComponent<Text>()!.Value);
        game.Click("EditWindows/bg/EditBtn");
        game.Headless.WaitForPanel();
        Assert.True(DressData.Instance.isEdit);

        PanelController.Instance.Open<SaveWindows>([]);
        game.Headless.StepFrames(2);
        Assert.Equal("Mia", game.Window("SaveWindows/bg/nameBan/nameText").GetComponent<InputField>()!.Text);
        game.Click("SaveWindows/bg/saveBtn");
        game.Headless.WaitForPanel();

        Assert.Equal(["Mia"], game.GalleryNames());
        // A save that took a new number would raise the counter to 2 and leave a second file in
        // the folder.
        Assert.Equal(1, LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0));
        Assert.Single(Directory.GetFiles(Path.Combine(game.Game.DataDir, WorksData.WorksFolder)));
    }

    [Fact]
    public void A_name_cleared_in_the_gallery_is_stored_empty()
    {
        WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = "Ada" });
        PanelController.Instance.Open<WorksPanel>([]);
        game.Headless.StepFrames(2);

        game.Click("WorksPanel/Panel/ItemScroll/Content/WorksItem1/roleName");
        // Selecting the whole name and deleting it leaves the field empty, and Enter ends the
        // edit. The stored name must be "" and not the "Unnamed-1" kind of text the gallery
        // displays.
        game.Headless.PressKey(Key.A, ctrl: true);
        game.Headless.PressKey(Key.Backspace);
        game.Headless.PressKey(Key.Enter);

        Assert.Equal("", WorksData.Instance.ReadWork(1)!.roleName);
    }

    [Fact]
    public void A_long_name_shows_on_one_line_cut_with_a_mark_and_in_full_while_edited()
    {
        const string name = "Wonderful Wizard Wen";
        WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = name });
        PanelController.Instance.Open<WorksPanel>([]);
        game.Headless.StepFrames(2);
        const string field = "WorksPanel/Panel/ItemScroll/Content/WorksItem1/roleName";

        var shown = Assert.Single(NameLines(field));
        Assert.EndsWith(Text.EllipsisMark, shown);
        // Dropping the one-character mark must leave a true beginning of the name. The field's own
        // Text stays whole, so the cut is only in what is drawn.
        Assert.StartsWith(shown[..^1], name);
        Assert.Equal(name, game.Window(field).GetComponent<InputField>()!.Text);

        game.Click(field);
        // While edited, the name may wrap over several lines. Joining them with spaces gives the
        // full name back, because the breaks fall between words.
        Assert.Equal(name, string.Join(" ", NameLines(field)));
        game.Headless.PressKey(Key.Enter);
        Assert.Equal(shown, Assert.Single(NameLines(field)));
        Assert.Equal(name, WorksData.Instance.ReadWork(1)!.roleName);
    }

    /// <summary>The lines drawn inside the field's rect, top to bottom.</summary>
    private List<string> NameLines(string field)
    {
        // Draws a fresh frame first, since the draw list would otherwise show the state before the
        // last click or key.
        game.Headless.StepFrames(1);
        var rect = game.Window(field).ScreenRect;
        var height = game.Host.Screen.Height;
        return game.Host.LastDrawList.Commands
            .Where(c => c.Kind == DrawKind.Text && rect.Contains(new System.Numerics.Vector2(c.Dest.X + 1, height - c.Dest.Y - 1)))
            .OrderBy(c => c.Dest.Y).Select(c => c.Text!).ToList();
    }

    [Fact]
    public void A_long_gallery_builds_only_the_rows_in_view_and_a_name_typed_in_a_cell_that_scrolls_away_is_kept()
    {
        const int Works = 40;
        var panel = game.OpenGalleryOf(Works);

        Assert.Equal(Works, panel.works.Count);
        // Far fewer cells than the 40 works shows that rows out of view are not built; the range
        // leaves room for layout changes.
        Assert.InRange(panel.items.Count, 3, 15);
        Assert.Equal(["W40", "W39", "W38"], game.GalleryNames().Take(3));

        game.Click("WorksPanel/Panel/ItemScroll/Content/WorksItem40/roleName");
        game.Headless.PressKey(Key.End);
        game.Headless.Type("!");
        // No Enter is pressed before scrolling, so the typed "!" is kept only if the cell stores
        // its name when it leaves the view.
        game.ScrollGallery(-200);
        game.Headless.StepFrames(1);

        Assert.Equal("W1", game.GalleryNames().Last());
        Assert.DoesNotContain(panel.items.Values, item => item.data.roleID == Works);
        Assert.Equal("W40!", WorksData.Instance.ReadWork(Works)!.roleName);
    }

    [Fact]
    public void Sharing_from_the_preview_hands_over_a_png_of_the_avatar_area()
    {
        WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = "Ada" });
        PanelController.Instance.Open<EditWindows>([WorksData.Instance.ReadWork(1)!]);
        game.Headless.StepFrames(2);

        game.Click("EditWindows/bg/ShareBtn");
        // Gives the share time to take and write the picture before the list of shared files is
        // read.
        game.Headless.Step(0.2f);

        var path = Assert.Single(game.Shared);
        Assert.StartsWith(Path.Combine(game.Host.Paths.PicturesPath, "Pelorin"), path);
        var picture = PngCodec.Decode("picture", File.ReadAllBytes(path))!;
        // The mask is 440 × 560 canvas units on a half-size window.
        Assert.Equal((220, 280), (picture.Width, picture.Height));
    }
}
