/*
 * Loads the demonstration scene into a headless host and checks that its labels follow the shared
 * red point tree. The panel's components are registered before the scene is instantiated, and two
 * frames run before any test reads or clicks. Shown joins the labels into one line, so a click can
 * be checked against the whole tree at once.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;

namespace DressUp.Game.Tests.screens.redpoint;

/// <summary>The demonstration scene as <c>--scene RedPointDemo</c> opens it, headless, clicked through the real raycast.</summary>
public sealed class RedRootTestPanelTests : IDisposable
{
    /// <summary>
    /// Fixes the order of the numbers in Shown: each parent stands before its leaves.
    /// </summary>
    private static readonly string[] Nodes = ["Root", "ModelA", "ModelA_Sub_1", "ModelA_Sub_2", "ModelB", "ModelB_Sub_1", "ModelB_Sub_2"];

    private readonly HeadlessHost headless;
    private readonly Node scene;

    public RedRootTestPanelTests()
    {
        GameReset.All();
        var root = TestGame.ContentRoot;
        headless = new HeadlessHost(540, 960, resources: new Resources(Path.Combine(root, AppPaths.ResourcesFolder)),
            sprites: new BundleSpriteResolver(Path.Combine(root, AppPaths.StreamingAssetsFolder)));
        RedRootTestPanel.Register(headless.Host.Components);
        var template = headless.Host.Resources.LoadTemplate("Scenes/RedPointDemo") ?? throw new InvalidOperationException("no RedPointDemo scene");
        scene = headless.Scene.Instantiate(template);
        headless.StepFrames(2);
    }

    public void Dispose()
    {
        headless.Dispose();
        GameReset.All();
    }

    private string Shown() => string.Join(" ", Nodes.Select(n => scene.Find(n + "/numText")!.GetComponent<Text>()!.Value));

    [Fact]
    public void The_scene_shows_the_sample_counts_and_each_leaf_button_lowers_its_path()
    {
        Assert.Equal("7 3 1 2 4 1 3", Shown());

        headless.Click("RedPointDemo/ModelA_Sub_1");
        Assert.Equal("6 2 0 2 4 1 3", Shown());

        for (var press = 0; press < 4; press++) headless.Click("RedPointDemo/ModelB_Sub_2");
        // Four presses on a leaf of 3 take away only 3: the leaf ends at 0, ModelB at 4 - 3 = 1
        // and Root at 6 - 3 = 3.
        Assert.Equal("3 2 0 2 1 1 0", Shown());
    }

    [Fact]
    public void A_destroyed_panel_leaves_no_listener_behind()
    {
        var tree = RedPointManager.Instance;
        scene.Destroy();
        headless.StepFrames(1);

        tree.ChangeRedPointCount(tree.ModelA_Sub_2, -1);

        var listeners = tree.dic.Values.SelectMany(path => tree.SearchNode(path)!.updateCallBack.Values);
        // The listener keys may stay in the tree, but their callbacks must be null so that a
        // change does not reach a destroyed panel.
        Assert.All(listeners, Assert.Null);
        Assert.Equal(6, tree.GetRedpointCount(tree.Root));
    }
}
