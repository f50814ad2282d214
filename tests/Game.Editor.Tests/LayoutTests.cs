using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>
/// The editor and the menu in a phone's window and in a wide one, where the canvas follows the width and is
/// much less tall: the avatar stays above the tabs and the big buttons between the logo and the bottom row.
/// </summary>
public class LayoutTests
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";

    /// <summary>The strip at the top of the screen that a banner may cover, in canvas units.</summary>
    private const float BannerStrip = 150f;

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 960)]
    public void The_avatar_fits_above_the_tabs(int width, int height)
    {
        using var game = new EditorGame(width: width, height: height);
        game.OpenEditor(AvatarType.Girl);

        var avatar = game.Find(EditorGame.Panel + "/MiddleFunction/BodyPanel").ScreenRect;
        var tabs = game.Find(EditorGame.Panel + "/TypeScroll").ScreenRect;
        var items = game.Find(EditorGame.Panel + "/ItemPanel").ScreenRect;
        var tools = game.Find(EditorGame.Panel + "/DownFunction/homeBtn").ScreenRect;
        var bannerBottom = height - BannerStrip * ScreenPerCanvasUnit(game);
        Assert.True(avatar.Y >= tabs.YMax && avatar.YMax <= bannerBottom, $"avatar {avatar} against tabs {tabs} and a banner down to {bannerBottom}");
        var random = game.Find(EditorGame.Panel + "/MiddleFunction/randomBtn").ScreenRect;
        Assert.True(random.YMax <= bannerBottom, $"random button {random} under a banner down to {bannerBottom}");
        Assert.True(tabs.Y >= items.YMax && items.Y >= tools.YMax, $"tabs {tabs}, items {items}, tools {tools}");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 960)]
    public void The_big_buttons_sit_between_the_logo_and_the_bottom_row(int width, int height)
    {
        using var game = new EditorGame(width: width, height: height);

        var logo = game.Find(Menu + "/logo").ScreenRect;
        var sound = game.Find(Menu + "/" + Main.MusicButtonPath).ScreenRect;
        Assert.True(sound.YMax <= height - BannerStrip * ScreenPerCanvasUnit(game), $"sound button {sound} under the banner");
        var sign = game.Find(Menu + "/" + Main.SignButtonPath).ScreenRect;
        foreach (var button in new[] { Main.BoyButtonPath, Main.GirlButtonPath })
        {
            var rect = game.Find($"{Menu}/{button}").ScreenRect;
            Assert.True(rect.YMax <= logo.Y && rect.Y >= sign.YMax, $"{button} {rect} between logo {logo} and sign-in {sign}");
        }
    }

    private static float ScreenPerCanvasUnit(EditorGame game)
    {
        var canvas = game.Find("GameLanuch/CanvasRoot/Canvas");
        return canvas.ScreenRect.Width / canvas.Size.X;
    }
}
