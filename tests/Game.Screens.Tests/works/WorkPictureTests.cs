/*
 * Checks that gallery cells show a work as one flat picture equal to the live avatar, and that
 * cells built while scrolling receive theirs over the following frames. The first test draws the
 * same work both ways and compares the bytes; the second scrolls a gallery of 30 works.
 */
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.screens.works;

public sealed class WorkPictureTests : IDisposable
{
    private readonly WorksGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gallery_cell_shows_its_work_as_one_picture_of_what_the_live_avatar_draws()
    {
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("Mia");
        PanelController.Instance.Close(typeof(PraiseRewardPanel).FullName!);
        game.Headless.StepFrames(2);

        var cell = Assert.Single(WorksGame.Open<WorksPanel>()!.items.Values);
        var avatar = cell.avatar!;
        var picture = avatar.GetComponent<Image>()!.Sprite!;
        Assert.Empty(avatar.Children);

        // The same work on a live avatar beside it, drawn alone at the picture's size, gives the same pixels.
        var work = WorksData.Instance.ReadWorks().Single();
        var live = WorkPreview.Create(game.Host.Scene, cell.bodyPanel, WorksItem.AvatarScale)!;
        live.DressUpAll(work);
        var expected = game.Host.DrawAlone(live.transform, picture.Width, picture.Height, Color.Clear);
        Assert.Equal(expected, picture.Rgba);
        // Two blank pictures would also be equal, so at least one byte must be set.
        Assert.Contains(picture.Rgba, b => b != 0);
        var drawn = WorkPicture.DrawScale(cell.bodyPanel, WorksItem.AvatarScale);
        // The width is the avatar's size times the draw scale, rounded up so that no part column
        // is cut off: 100.2 would give 101.
        Assert.Equal((int)MathF.Ceiling(live.transform.Size.X * drawn), picture.Width);
    }

    [Fact]
    public void Cells_scrolled_into_the_gallery_get_their_pictures_one_a_frame()
    {
        var panel = game.OpenGalleryOf(30);
        game.ScrollGallery(-200);

        // Cells made while scrolling get their pictures one a frame.
        game.Headless.StepFrames(panel.items.Count + 2);
        // Work 1 is the oldest and so comes last; its cell exists only if the scroll reached the
        // end.
        Assert.Contains(panel.items.Values, item => item.data.roleID == 1);
        Assert.All(panel.items.Values, item => Assert.True(HasPicture(item), $"work {item.data.roleID} shows no picture"));
    }

    /// <summary>
    /// An avatar node that has children is still built from parts, so it does not count as a
    /// picture.
    /// </summary>
    private static bool HasPicture(WorksItem item) =>
        item.avatar is { } avatar && avatar.Children.Count == 0 && avatar.GetComponent<Image>()?.Sprite is not null;
}
