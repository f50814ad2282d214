/*
 * Drives the booted main menu by clicking nodes at their scene paths, then reads the outcome from
 * the game's shared instances and from the ad requests recorded in game.Ads. Each test boots its
 * own game through MenuGame, which confirms that the menu is open before anything is clicked.
 * WaitForPanel stands between a click and checks on a panel that takes time to open; where it is
 * absent, the effect is expected at once.
 */
using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.main;

/// <summary>The main menu in the booted game: sound switch, banner, the way into the editor and back.</summary>
public class MainMenuTests
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string HouseBannerPath = "GameLanuch/CanvasRoot/CanvasAD/HouseBanner";

    [Fact]
    public void A_fresh_install_shows_sound_on_and_the_banner_and_the_switch_turns_sound_off_for_good()
    {
        using var game = MenuGame();
        Assert.Equal(Main.SoundOnSprite, SoundSprite(game));
        Assert.Equal([AdPlacement.BannerTop], game.Ads.Banners);

        game.Headless.Click(Menu + "/" + Main.MusicButtonPath);

        // The switch is checked in three places: the picture, the running music object and the
        // saved data. The last read passes true as its default, so false can only come from a
        // stored value.
        Assert.Equal(Main.SoundOffSprite, SoundSprite(game));
        Assert.False(MusicPanel.Instance.IsMusic);
        Assert.False(LocalDataManager.Instance.ReadGlobleData(ConstClass.IsMusic, true));
    }

    [Fact]
    public void With_everything_unlocked_the_menu_asks_for_no_banner()
    {
        using var game = MenuGame(new LaunchSettings { UnlockAll = true });
        Assert.Empty(game.Ads.Banners);
        // A missing house banner counts as not showing, so the test holds whether or not one was
        // created.
        Assert.False(AdsController.Instance.House?.IsShowing ?? false);
    }

    [Fact]
    public void The_banner_slot_offers_the_first_bundle_for_sale_opens_the_shop_and_empties_once_all_are_owned()
    {
        using var game = MenuGame();
        var house = AdsController.Instance.House!;
        // The first bundle is the one with the lowest key in the shop table, whatever order the
        // table lists them in.
        Assert.Equal(ShopData.Instance.ShopTableDic.Keys.Min(), house.Bundle);
        Assert.NotNull(game.Find(HouseBannerPath + "/" + HouseBanner.PicturePath).GetComponent<Image>()!.Sprite);

        game.Headless.Click(HouseBannerPath);
        game.Headless.WaitForPanel();
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(ShopPanel)));

        // Ownership is set directly, without a purchase, so the banner has to notice the change by
        // itself within the two frames stepped below.
        ShopData.Instance.AllUnlockItem = [.. ShopData.Instance.ShopTableDic.Keys];
        PanelController.Instance.Close(nameof(ShopPanel));
        game.Headless.StepFrames(2);
        Assert.False(house.IsShowing);
        Assert.Null(house.Bundle);
    }

    /// <summary>
    /// Each row pairs a menu button with the avatar type it must select and the body id the new
    /// avatar must start with.
    /// </summary>
    [Theory]
    [InlineData(Main.BoyButtonPath, AvatarType.Boy, 101)]
    [InlineData(Main.GirlButtonPath, AvatarType.Girl, 102)]
    public void A_new_avatar_closes_the_menu_first_and_opens_the_editor_without_a_work(string button, AvatarType type, int body)
    {
        using var game = MenuGame();

        game.Headless.Click($"{Menu}/{button}");
        // Checked before waiting for the editor: this order is what proves that the menu closes
        // first, not merely that it is gone in the end.
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(Main)));
        game.Headless.WaitForPanel();

        var dress = DressData.Instance;
        Assert.Equal(type, dress.DressAvatarType);
        Assert.False(dress.isEdit);
        Assert.Equal(body, dress.DressBodyDataDic[BigEquipType.Body]);
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(DressPanel)));
    }

    /// <summary>
    /// Unlike the avatar buttons, these leave the menu open underneath, so both panels must be
    /// registered straight after the click.
    /// </summary>
    [Theory]
    [InlineData(Main.SignButtonPath, nameof(SignInPanel))]
    [InlineData(Main.SocialButtonPath, nameof(CommunityWindows))]
    [InlineData(Main.WorksButtonPath, nameof(WorksPanel))]
    [InlineData(Main.ShopButtonPath, nameof(ShopPanel))]
    public void A_window_opens_over_the_menu(string button, string panel)
    {
        using var game = MenuGame();

        game.Headless.Click($"{Menu}/{button}");

        Assert.True(PanelController.Instance.panels.ContainsKey(panel));
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(Main)));
    }

    [Fact]
    public void Confirming_the_leave_dialog_discards_the_avatar_and_comes_back_to_the_menu()
    {
        using var game = MenuGame();
        game.Headless.Click($"{Menu}/{Main.GirlButtonPath}");
        game.Headless.WaitForPanel();
        // The dialog is opened directly, with the editor as its argument, so this covers only what
        // confirming does and not the key that normally brings it up.
        PanelController.Instance.Open<HintPanel>([FunctionNmaeType.DressPanel]);

        game.Headless.Click("GameLanuch/CanvasRoot/CanvasWindows/HintPanel/" + HintPanel.YesBtnPath);
        game.Headless.WaitForPanel();

        var panels = PanelController.Instance.panels;
        Assert.False(panels.ContainsKey(nameof(DressPanel)));
        Assert.True(panels.ContainsKey(nameof(Main)));
        // An empty item table shows that the avatar was dropped and not just hidden with its
        // panel. Going back must also have requested the menu's interstitial; Contains allows for
        // other requests recorded earlier.
        Assert.Empty(DressData.Instance.DressItemDic);
        Assert.Contains((AdPlacement.MainInsertLocate, AdPlacement.MainInsert), game.Ads.Interstitials);
    }

    /// <summary>The booted game on its main menu.</summary>
    private static EditorGame MenuGame(LaunchSettings? settings = null)
    {
        // Null settings leave the choice to EditorGame; the tests that need a banner rely on that.
        var game = new EditorGame(settings);
        Assert.True(PanelController.Instance.panels.ContainsKey(nameof(Main)));
        return game;
    }

    /// <summary>
    /// Gives null when the image has no sprite, so a comparison with an expected name fails instead
    /// of throwing.
    /// </summary>
    private static string? SoundSprite(EditorGame game) =>
        game.Find(Menu + "/" + Main.MusicButtonPath).GetComponent<Image>()!.Sprite?.Name;
}
