/*
 * Follows a shared picture from the node on the canvas to the PNG on disk and the path given to
 * the share tool. A solid red square is the subject, so a wrong crop or anything drawn over it
 * shows up as a pixel of another colour. The failure tests block one stage each and check that the
 * user sees a toast and that nothing is handed over.
 */
using System.Numerics;
using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.share;

public sealed class SharePictureTests : IDisposable
{
    /// <summary>
    /// Compared with the raw start of the file, so the format check does not depend on PngCodec
    /// alone.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ShareFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_share_writes_a_png_of_the_node_named_by_the_24_hour_utc_time_and_hands_it_over()
    {
        fixture.Share(fixture.Square);

        // The fixture's clock stands at 13:05:09 UTC, so the name ends in 130509; a 12-hour clock
        // would have given 010509.
        var path = Path.Combine(fixture.PictureFolder, "20260304130509.png");
        // The flag is recorded at the moment of the call, which proves the file was written before
        // its path was handed over.
        Assert.Equal([(path, true)], fixture.Shared);
        Assert.Equal(path, FennickTools.Instance.scrPathName);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(PngSignature, bytes[..8]);
        var picture = PngCodec.Decode("picture", bytes)!;
        // The square is 400 × 300 canvas units on a half-size window.
        Assert.Equal((200, 150), (picture.Width, picture.Height));
        Assert.All(CornersAndCentre(picture), pixel => Assert.Equal((255, 0, 0), pixel));
    }

    [Fact]
    public void Pictures_taken_in_the_same_second_get_numbered_names_and_none_is_replaced()
    {
        for (var i = 0; i < 3; i++)
        {
            FennickTools.Instance.SharePicture(fixture.Square, ShareType.DressPanel);
            // Lets each share finish before the next begins, so each one finds the earlier files
            // in the folder.
            fixture.Headless.StepFrames(2);
        }

        // In ordinal order "-" comes before ".", so the numbered names sort ahead of the first
        // picture's plain name.
        Assert.Equal(["20260304130509-2.png", "20260304130509-3.png", "20260304130509.png"],
            Directory.GetFiles(fixture.PictureFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(3, fixture.Shared.Count);
    }

    [Fact]
    public void A_toast_and_an_ad_over_the_node_stay_out_of_the_picture()
    {
        // Anchors at opposite corners with no extra size stretch the square over the whole canvas,
        // so the toast and the ad must overlap it wherever they are placed.
        fixture.Square.AnchorMin = Vector2.Zero;
        fixture.Square.AnchorMax = Vector2.One;
        fixture.Square.SizeDelta = Vector2.Zero;
        fixture.Square.AnchoredPosition = Vector2.Zero;
        var ad = fixture.Game.Host.Scene.CreateNode("Ad", fixture.Game.Find("GameLanuch/CanvasRoot/CanvasAD"));
        ad.SizeDelta = new Vector2(300, 300);
        ad.AddComponent<Image>().Color = new Color(0, 0, 1, 1);
        FennickTools.Instance.ShowToastTip(ToastType.Text, "over the picture");
        fixture.Headless.Step(0.5f);
        var toast = FennickTools.Instance.toastTipList.Single(t => t.text.Value == "over the picture");
        // The toast has to be active and really drawn before the share; otherwise a picture
        // without it would prove nothing.
        Assert.True(toast.text.Node.ActiveInHierarchy);
        Assert.Contains(fixture.Headless.Host.LastDrawList.Commands, c => c.Text == "over the picture");

        fixture.Share(fixture.Square);

        var picture = PngCodec.Decode("picture", File.ReadAllBytes(fixture.Shared.Single().Path))!;
        Assert.Equal((ShareFixture.Width, ShareFixture.Height), (picture.Width, picture.Height));
        // Counts each pixel that is not pure red, so even a single one from the blue ad or the
        // toast's text fails the test.
        var notRed = Enumerable.Range(0, picture.Width * picture.Height)
            .Count(i => (picture.Rgba[i * 4], picture.Rgba[i * 4 + 1], picture.Rgba[i * 4 + 2]) != (255, 0, 0));
        Assert.Equal(0, notRed);
    }

    [Fact]
    public void A_resized_window_still_captures_the_node_where_it_now_is()
    {
        // Widening the window from 540 to 800 moves the square on screen. A rectangle worked out
        // for the old size would miss it in part and bring other colours into the corners.
        fixture.Headless.SetScreen(800, 960);
        fixture.Headless.StepFrames(1);

        fixture.Share(fixture.Square);

        var picture = PngCodec.Decode("picture", File.ReadAllBytes(fixture.Shared.Single().Path))!;
        Assert.All(CornersAndCentre(picture), pixel => Assert.Equal((255, 0, 0), pixel));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_shows_a_toast_and_shares_nothing()
    {
        // A known earlier path shows that a failed save leaves the last good one in place.
        FennickTools.Instance.scrPathName = "earlier.png";
        Directory.CreateDirectory(fixture.Game.Host.Paths.PicturesPath);
        File.WriteAllText(fixture.PictureFolder, "a file where the folder should be");

        fixture.Share(fixture.Square);

        Assert.Empty(fixture.Shared);
        Assert.Equal("earlier.png", FennickTools.Instance.scrPathName);
        Assert.Contains("The picture could not be saved.", fixture.Toasts());
    }

    [Fact]
    public void A_node_off_screen_shows_a_toast_and_writes_nothing()
    {
        // At half scale, 5000 units put the square 2500 pixels to the right of a window only 540
        // wide, so no part of it can be captured.
        fixture.Square.AnchoredPosition = new Vector2(5000, 0);

        fixture.Share(fixture.Square);

        Assert.Empty(fixture.Shared);
        // The capture fails before the picture folder is created, so not even an empty folder is
        // left.
        Assert.False(Directory.Exists(fixture.PictureFolder));
        Assert.Contains("The picture could not be taken.", fixture.Toasts());
    }

    [Fact]
    public void Only_a_file_that_exists_is_handed_to_the_share_tool()
    {
        // Called directly, without a capture before it, to reach the check for a path that has no
        // file.
        Tools.Instance.ShareSprite(Path.Combine(fixture.PictureFolder, "missing.png"), "share", "share");
        fixture.Headless.StepFrames(1);

        Assert.Empty(fixture.Shared);
        Assert.Contains("The picture could not be shared.", fixture.Toasts());
    }

    /// <summary>
    /// The corners sit on the outermost pixels, so a crop that is off by one pixel picks up a
    /// colour from outside the square. In a 200 × 150 picture the last one is (199, 149), at byte
    /// (149 × 200 + 199) × 4 = 119996.
    /// </summary>
    private static IEnumerable<(int, int, int)> CornersAndCentre(Sprite picture)
    {
        foreach (var (x, y) in new[] { (0, 0), (picture.Width - 1, 0), (0, picture.Height - 1), (picture.Width - 1, picture.Height - 1), (picture.Width / 2, picture.Height / 2) })
        {
            var i = (y * picture.Width + x) * 4;
            yield return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
        }
    }
}
