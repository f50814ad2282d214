/*
 * Exercises the tree of red point counts, in which a change to one path also changes the nodes
 * above it. The constructor resets the game, takes the singleton tree with its sample nodes and
 * puts a recording listener on each registered path. Tests then change counts, replace listeners
 * or insert and delete paths, and compare the recorded calls and the counts. The reset on both
 * sides matters because the tree is shared state.
 */
using DressUp.Game.Tests.Support;

namespace DressUp.Game.Tests.screens.redpoint;

public sealed class RedPointManagerTests : IDisposable
{
    private readonly RedPointManager tree;
    private readonly List<string> calls = new();

    public RedPointManagerTests()
    {
        // Must come before Instance is read, so that the tree starts from the sample counts and
        // not from what an earlier test left.
        GameReset.All();
        tree = RedPointManager.Instance;
        // Each call is noted as name=count, which lets the tests check the order of the reports as
        // well as their values.
        foreach (var (name, path) in tree.dic) tree.SetCallBack(path, "test", count => calls.Add($"{name}={count}"));
    }

    public void Dispose() => GameReset.All();

    private string Counts() => string.Join(" ", tree.dic.Select(entry => $"{entry.Key}={tree.GetRedpointCount(entry.Value)}"));

    [Fact]
    public void The_sample_tree_sums_what_was_added_below_each_node()
    {
        // The sums are ModelA 1 + 2 = 3, ModelB 1 + 3 = 4 and Root 3 + 4 = 7.
        Assert.Equal("Root=7 ModelA=3 ModelA_Sub_1=1 ModelA_Sub_2=2 ModelB=4 ModelB_Sub_1=1 ModelB_Sub_2=3", Counts());
        var names = new List<string>();
        tree.GetFullTreePath(tree.root, names);
        Assert.Equal(["Root", "ModelA", "ModelA_Sub_1", "ModelA_Sub_2", "ModelB", "ModelB_Sub_1", "ModelB_Sub_2"], names);
    }

    [Fact]
    public void A_decrease_reports_each_node_of_the_path_top_first_and_stops_at_zero()
    {
        tree.ChangeRedPointCount(tree.ModelA_Sub_1, -1);
        Assert.Equal(["Root=6", "ModelA=2", "ModelA_Sub_1=0"], calls);

        calls.Clear();
        tree.ChangeRedPointCount(tree.ModelA_Sub_1, -1);
        // The leaf is already at 0, so no count moves, yet the listeners on the path are still
        // called with the unchanged values.
        Assert.Equal(["Root=6", "ModelA=2", "ModelA_Sub_1=0"], calls);
    }

    [Fact]
    public void Four_presses_on_a_leaf_of_three_lower_its_branch_by_three_only()
    {
        var leaf = new List<int>();
        var branch = new List<int>();
        for (var press = 0; press < 4; press++)
        {
            // The leaf goes 3, 2, 1, 0 and stays there. The fourth press must not reach the nodes
            // above, so ModelB ends at 4 - 3 = 1 and Root at 7 - 3 = 4.
            tree.ChangeRedPointCount(tree.ModelB_Sub_2, -1);
            leaf.Add(tree.GetRedpointCount(tree.ModelB_Sub_2));
            branch.Add(tree.GetRedpointCount(tree.ModelB));
        }
        Assert.Equal([2, 1, 0, 0], leaf);
        Assert.Equal([3, 2, 1, 1], branch);
        Assert.Equal(4, tree.GetRedpointCount(tree.Root));
    }

    [Fact]
    public void Listeners_run_in_registration_order_and_a_replaced_or_silenced_one_keeps_its_place()
    {
        var order = new List<string>();
        tree.SetCallBack(tree.ModelA, "first", _ => order.Add("first"));
        tree.SetCallBack(tree.ModelA, "second", _ => order.Add("second"));
        tree.SetCallBack(tree.ModelA, "first", _ => order.Add("first again"));
        // A null callback silences the recording listener on ModelA, which is why only Root=8 is
        // recorded below.
        tree.SetCallBack(tree.ModelA, "test", null);

        tree.ChangeRedPointCount(tree.ModelA, 1);

        Assert.Equal(["first again", "second"], order);
        Assert.Equal(["Root=8"], calls);
    }

    [Theory]
    [InlineData("Root|ModelA|Mod")]
    [InlineData("Root|Nowhere")]
    [InlineData("")]
    [InlineData(null)]
    public void A_path_that_is_not_registered_finds_nothing_and_changes_nothing(string? path)
    {
        // The first case ends in the mere beginning of a node's name, so the search must match
        // whole names between the bars.
        Assert.Null(tree.SearchNode(path));
        tree.ChangeRedPointCount(path, 5);
        tree.DeleteNode(path);

        Assert.Equal(0, tree.GetRedpointCount(path));
        Assert.Empty(calls);
        Assert.Equal("Root=7 ModelA=3 ModelA_Sub_1=1 ModelA_Sub_2=2 ModelB=4 ModelB_Sub_1=1 ModelB_Sub_2=3", Counts());
    }

    [Fact]
    public void An_inner_node_only_passed_through_cannot_be_looked_up()
    {
        // Only the last node of an inserted path counts as registered; Menu and Tab are just steps
        // on the way to Badge.
        tree.InsertNode("Menu|Tab|Badge");

        Assert.Null(tree.SearchNode("Menu|Tab"));
        Assert.NotNull(tree.SearchNode("Menu|Tab|Badge"));
    }

    [Fact]
    public void A_path_inserted_twice_is_registered_once_and_one_delete_removes_it()
    {
        tree.InsertNode("Menu|Badge");
        tree.InsertNode("Menu|Badge");
        var menu = tree.root.children["Menu"];
        // The second insert must leave both counters at 1, otherwise a single delete could not
        // remove the path.
        Assert.Equal((1, 1), (menu.passCount, menu.children["Badge"].endCount));

        tree.DeleteNode("Menu|Badge");

        Assert.Null(tree.SearchNode("Menu|Badge"));
        Assert.False(tree.root.children.ContainsKey("Menu"));
        // The root's passCount is the number of paths running through it, so it is back to the
        // seven of the sample tree.
        Assert.Equal(7, tree.root.passCount);
    }

    [Fact]
    public void Deleting_a_leaf_keeps_the_nodes_other_paths_still_use()
    {
        tree.DeleteNode(tree.ModelA_Sub_2);

        Assert.Null(tree.SearchNode(tree.ModelA_Sub_2));
        Assert.NotNull(tree.SearchNode(tree.ModelA));
        Assert.NotNull(tree.SearchNode(tree.ModelA_Sub_1));
        // ModelA stays because its own path and that of ModelA_Sub_1 still need it; only the
        // deleted leaf is gone.
        Assert.Equal(["ModelA_Sub_1"], tree.root.children["Root"].children["ModelA"].children.Keys);
    }
}
