/*
 * Drives the export panel as a player would and checks the PNG it writes. ExportWith opens the
 * panel by its shortcut, picks size and transparency, and presses export; the tests then decode
 * the file and inspect its size and single pixels. ToolsGame records the shared paths, so an empty
 * list means that no picture was handed over.
 */
using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Game.Tests.editor.tools;
using DressUp.Game.Tests.screens.works;
using QF;

namespace DressUp.Game.Tests.share;

/// <summary>The picture export of the editor's avatar: drawn off screen at a multiple of its designed size, as an RGBA PNG.</summary>
public sealed class ExportTests : IDisposable
{
    private const string Export = "GameLanuch/CanvasRoot/CanvasWindows/ExportPanel/";
    private const string NoticePath = "GameLanuch/CanvasRoot/CanvasTips/NoticeTip";
    private static readonly DateTime Now = new(2026, 5, 6, 21, 7, 8, DateTimeKind.Utc);

    private readonly ToolsGame game = new();

    /// <summary>
    /// The picture is named after the clock, so a fixed time gives the known name
    /// 20260506210708.png.
    /// </summary>
    public ExportTests() => game.Headless.SetNow(Now);

    public void Dispose() => game.Dispose();

    private string PictureFolder => PictureFile.FolderIn(game.Game.Host.Paths.PicturesPath);

    private void ExportWith(int scale, bool transparent)
    {
        game.Headless.PressKey(Key.E, ctrl: true);
        // The panel needs these frames to open before its controls can be clicked.
        game.Headless.StepFrames(2);
        game.Click(Export + ExportPanel.SizeTogglePrefix + scale);
        // This click flips a toggle, so the helper relies on transparency being off when the panel
        // opens.
        if (transparent) game.Click(Export + ExportPanel.TransparentPath);
        game.Click(Export + ExportPanel.ExportBtnPath);
        game.Headless.StepFrames(2);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(Sprite picture, int x, int y)
    {
        // Rows follow one another with four bytes to a pixel: in a picture 600 wide, (2, 1) starts
        // at byte (600 + 2) * 4 = 2408.
        var i = (y * picture.Width + x) * 4;
        return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2], picture.Rgba[i + 3]);
    }

    [Fact]
    public void A_4x_transparent_export_is_the_avatar_alone_at_four_times_its_designed_size_and_is_handed_to_the_share_tool()
    {
        ExportWith(4, transparent: true);

        var path = Path.Combine(PictureFolder, "20260506210708.png");
        Assert.Equal([path], game.Shared);
        var picture = PngCodec.Decode("export", File.ReadAllBytes(path))!;
        // Four times the designed 600 x 800.
        Assert.Equal((2400, 3200), (picture.Width, picture.Height));
        // The corner lies outside the avatar and must be fully transparent; the centre lies on it
        // and must be opaque.
        Assert.Equal(0, Pixel(picture, 4, 4).A);
        Assert.Equal(255, Pixel(picture, 1200, 1600).A);
        Assert.True(DressData.Instance.Worn!.Body.CategoryNode(BigEquipType.Background)!.ActiveSelf, "the background is back on the live avatar");
        Assert.Null(WorksGame.Open<ExportPanel>());
    }

    [Fact]
    public void Without_transparency_the_background_item_fills_the_picture_whatever_the_window_size()
    {
        // The window is now smaller than the 600 x 800 picture, so a size taken from the window
        // would fail the check.
        game.Headless.SetScreen(360, 640);
        game.Headless.StepFrames(2);

        ExportWith(1, transparent: false);

        var picture = PngCodec.Decode("export", File.ReadAllBytes(Assert.Single(game.Shared)))!;
        Assert.Equal((600, 800), (picture.Width, picture.Height));
        Assert.All(new[] { Pixel(picture, 2, 2), Pixel(picture, 597, 797) }, pixel => Assert.Equal(255, pixel.A));
        // An opaque corner could also be a plain white fill; a colour other than white shows the
        // background item was drawn.
        Assert.NotEqual((255, 255, 255, 255), Pixel(picture, 2, 2));
    }

    [Fact]
    public void An_export_that_cannot_be_written_says_so_and_leaves_no_file()
    {
        Directory.CreateDirectory(game.Game.Host.Paths.PicturesPath);
        // A file occupying the folder's path makes it impossible to create the folder, so the
        // write fails. Its parent has to exist first, hence the line above.
        File.WriteAllText(PictureFolder, "a file where the pictures folder belongs");

        ExportWith(2, transparent: false);

        Assert.Equal(Tools.GetLanguage(ExportPanel.ExportFailedToast), FennickTools.Instance.Notice?.Shown);
        Assert.Empty(game.Shared);
        // The blocking file is the only entry, so the failed export left nothing beside it.
        Assert.Equal([PictureFolder], Directory.GetFileSystemEntries(game.Game.Host.Paths.PicturesPath));

        // Once the folder can be made, the notice's Try again writes the picture.
        File.Delete(PictureFolder);
        game.Click($"{NoticePath}/actions/action0");
        game.Headless.StepFrames(2);
        Assert.False(FennickTools.Instance.Notice!.IsShowing);
        // The failed attempt shared nothing, so the single entry comes from the retry.
        Assert.Single(game.Shared);
    }
}
