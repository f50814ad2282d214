/*
 * Checks the node tree: lookup by path, sibling order, component lifecycle, delayed destruction
 * and cloning. Nodes are created straight in a headless host's scene, and StepFrames advances the
 * parts that wait for a frame. Lifecycle tests attach Recorder components that share one journal,
 * which shows the order of calls across nodes; their updates are counted apart from it.
 */
using System.Numerics;

namespace DressUp.Engine.Tests.Scene;

public class NodeTests
{
    [Fact]
    public void Find_walks_child_names_and_sibling_order_is_draw_order()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var a = host.Scene.CreateNode("a", canvas);
        var b = host.Scene.CreateNode("b", canvas);
        var c = host.Scene.CreateNode("c", a);

        Assert.Same(c, canvas.Find("a/c"));
        Assert.Same(c, host.Scene.Find("Canvas/a/c"));
        Assert.Null(canvas.Find("a/x"));
        Assert.Equal("Canvas/a/c", c.Path);

        a.SetAsLastSibling();
        Assert.Equal([b, a], canvas.Children);
        Assert.Equal(1, a.SiblingIndex);
        a.SetAsFirstSibling();
        Assert.Equal(0, a.SiblingIndex);
        // c is a child of a, so this would make a loop in the tree and has to be refused.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
    }

    [Fact]
    public void Lifecycle_runs_awake_and_enable_at_once_then_start_before_the_first_update()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var node = host.Scene.CreateNode("n");
        // The recorder is built first and then attached, because Awake and OnEnable run inside
        // AddComponent and need the journal already set.
        var r = node.AddComponent(new Recorder { Journal = journal, Tag = "r" });
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        host.StepFrames(2);
        // Start appears once after two frames, while Updates has counted both.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start"], journal);
        Assert.Equal(2, r.Updates);

        node.SetActive(false);
        host.StepFrames(1);
        Assert.Equal(2, r.Updates);
        Assert.Equal("r.OnDisable", journal[^1]);
    }

    /// <summary>
    /// Awake is held back too, not just OnEnable: a component added under an inactive parent stays
    /// silent until the parent is switched on.
    /// </summary>
    [Fact]
    public void Components_on_inactive_nodes_wake_only_when_the_node_is_first_activated()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Scene.CreateNode("p");
        parent.SetActive(false);
        var child = host.Scene.CreateNode("c", parent);
        child.AddComponent(new Recorder { Journal = journal, Tag = "c" });
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the node's own flag and stays true; ActiveInHierarchy also depends on the
        // parent.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_goes_children_first()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = host.Scene.CreateNode("p");
        parent.AddComponent(new Recorder { Journal = journal, Tag = "p" });
        var child = host.Scene.CreateNode("c", parent);
        child.AddComponent(new Recorder { Journal = journal, Tag = "c" });
        host.StepFrames(1);
        // Drops the wake-up entries so that only teardown is compared.
        journal.Clear();

        parent.Destroy();
        // Destroy only schedules the removal; until the frame ends the node can still be found.
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, host.Scene.Find("p"));

        host.StepFrames(1);
        // The child finishes both of its calls before the parent gets its first.
        Assert.Equal(["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], journal);
        Assert.True(child.IsDestroyed);
        Assert.Null(host.Scene.Find("p"));
    }

    [Fact]
    public void Components_are_found_on_the_node_and_down_the_tree_with_or_without_inactive_ones()
    {
        var host = new HeadlessHost();
        var root = host.Scene.CreateNode("r");
        var a = host.Scene.CreateNode("a", root);
        var b = host.Scene.CreateNode("b", root);
        var imageA = a.AddComponent<Image>();
        var imageB = b.AddComponent<Image>();
        a.SetActive(false);

        // GetComponent looks at the node itself, and the root has no image.
        Assert.Null(root.GetComponent<Image>());
        // Image a comes first in sibling order but is inactive, so the default search passes over
        // it and returns b's.
        Assert.Same(imageB, root.GetComponentInChildren<Image>());
        Assert.Same(imageA, root.GetComponentInChildren<Image>(includeInactive: true));
        Assert.Equal([imageB], root.GetComponentsInChildren<Image>());
        Assert.Equal([imageA, imageB], root.GetComponentsInChildren<Image>(includeInactive: true));
    }

    /// <summary>
    /// References that point into the copied subtree must lead to the copy's own nodes, and those
    /// that point outside it must stay as they are. Graphic is the inner case and Group the outer
    /// one.
    /// </summary>
    [Fact]
    public void Cloning_a_node_copies_its_subtree_and_maps_references_inside_it()
    {
        var host = new HeadlessHost();
        var canvas = TestScene.Canvas(host);
        var cell = TestScene.Box(canvas, "Cell", new Vector2(5, 5), new Vector2(50, 60));
        var groupNode = host.Scene.CreateNode("Group", canvas);
        var group = groupNode.AddComponent<ToggleGroup>();
        var check = host.Scene.CreateNode("Check", cell).AddComponent<Image>();
        var toggle = cell.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.Group = group;
        var clicks = 0;
        toggle.OnValueChanged.AddListener(_ => clicks++);

        var copy = host.Scene.Instantiate(cell, canvas);
        var copyToggle = copy.GetComponent<Toggle>()!;

        Assert.Equal(cell.SizeDelta, copy.SizeDelta);
        Assert.Same(copy.Find("Check")!.GetComponent<Image>(), copyToggle.Graphic);
        Assert.Same(group, copyToggle.Group);
        // The copy has joined the group by itself, next to the source toggle.
        Assert.Equal(2, group.Toggles.Count);
        copyToggle.IsOn = true;
        // The listener added to the source was not carried over, so changing the copy leaves the
        // counter at zero.
        Assert.Equal(0, clicks);
    }
}
