/*
 * Loads prefab templates from the content's Resources into a headless host and checks their
 * structure without opening the editor. Paths pairs each template with node paths, mostly taken
 * from the constants of the component classes, so a renamed node or a changed constant shows up
 * here. The other tests check starting state: hidden lists and the video lock. Each goes through
 * Host, which must register the game's components first, and then Instantiate.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Content;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>The editor's and the menu's templates hold every node the code looks up, in the state the code expects.</summary>
public class EditorTemplateTests
{
    /// <summary>
    /// Plain strings stand for nodes that have no constant used here. A path is relative to the
    /// root of its template, with slashes between the names of parent and child.
    /// </summary>
    public static TheoryData<string, string[]> Paths() => new()
    {
        { AssetPath.DressPanel, [DressPanel.MiddleFunctionPath, DressPanel.BodyPanelPath, DressPanel.ItemPanelPath, DressPanel.TypeScrollPath,
            // The tool bars' nodes, whose behaviour comes with the editing tools.
            "MiddleFunction/randomBtn", "MiddleFunction/randomBtn/bg", "MiddleFunction/randomBtn/bg/Text", "MiddleFunction/randomBtn/ad",
            "MiddleFunction/colorBtn", "MiddleFunction/colorBtn/bg", "MiddleFunction/MoveUI", "MiddleFunction/MovePanel",
            "DownFunction/homeBtn", "DownFunction/backBtn", "DownFunction/shareBtn", "DownFunction/saveBtn"] },
        { AssetPath.TypeItem, [TypeItem.IconPath, TypeItem.SelectedPath, TypeItem.NewMarkPath] },
        { AssetPath.TabTip, [TabNameTip.TextPath] },
        { AssetPath.DressItem, [DressItem.ThumbnailPath, DressItem.BackgroundPath, DressItem.VideoIconPath, DressItem.NewMarkPath,
            DressItem.SelectedPath, DressItem.VideoButtonPath, DressItem.TapAreaPath] },
        { AssetPath.ColorItem, [ColorItem.CheckPath, ColorItem.SwatchPath] },
        { AssetPath.Main, [Main.BoyButtonPath, Main.GirlButtonPath, Main.SocialButtonPath, Main.SignButtonPath, Main.WorksButtonPath,
            Main.ShopButtonPath, Main.MusicButtonPath, Main.ButtonsPath, Main.ButtonsRoomPath, "middle/boyBtn/preview", "middle/girlBtn/preview"] },
    };

    [Theory, MemberData(nameof(Paths))]
    public void Template_holds_the_nodes_the_code_looks_up(string template, string[] paths)
    {
        using var host = Host();
        var root = Instantiate(host, template);
        // Assert.All tries every path before it fails, so one run reports all the nodes a template
        // lacks, each with its template's name.
        Assert.All(paths, path => Assert.True(root.Find(path) is not null, $"'{template}' lacks '{path}'"));
    }

    [Theory]
    [InlineData("Prefabs/Dress/DressItemScroll")]
    [InlineData("Prefabs/Dress/ColorItemScroll")]
    public void A_list_starts_hidden_and_scrolls_its_content(string template)
    {
        using var host = Host();
        var root = Instantiate(host, template);
        var group = root.GetComponent<CanvasGroup>()!;
        // All three flags matter: a list that is merely transparent could still take the clicks
        // meant for the list shown in the same place.
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Assert.NotNull(root.GetComponent<ScrollView>()!.Content);
    }

    [Fact]
    public void The_video_lock_starts_shown_and_lies_over_the_tap_area()
    {
        using var host = Host();
        var cell = Instantiate(host, AssetPath.DressItem);
        var lockButton = cell.Find(DressItem.VideoButtonPath)!;
        Assert.True(lockButton.ActiveSelf);
        // Among siblings the later one lies on top, so the lock needs the greater index to cover
        // the tap area.
        Assert.True(lockButton.SiblingIndex > cell.Find(DressItem.TapAreaPath)!.SiblingIndex);
    }

    /// <summary>
    /// The caller owns the host and must dispose it. Components are registered before it is
    /// returned, so templates are instantiated with the game's component types already known.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(resources: new Resources(Path.Combine(ContentFiles.Root, "Resources")));
        GameBoot.RegisterComponents(host.Host.Components, new LaunchSettings());
        return host;
    }

    /// <summary>
    /// A missing template throws with its name here, which is easier to trace than a null root
    /// failing later in a test.
    /// </summary>
    private static Node Instantiate(HeadlessHost host, string template) =>
        host.Scene.Instantiate(host.Host.Resources.LoadTemplate(template) ?? throw new InvalidOperationException($"no template '{template}'"));
}
