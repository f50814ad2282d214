/// <summary>
/// One node of the red-point tree. Children and listeners keep their insertion order, because a change is
/// reported to listeners in the order they were registered and the tree is printed in the order it was built.
/// </summary>
public class RedPonitBase
{
    /// <summary>How many registered paths pass through or end at this node; at 0 the node leaves the tree.</summary>
    public int passCount;
    /// <summary>How many registered paths end here; a node with 0 is only a step on the way and cannot be looked up.</summary>
    public int endCount;
    public int redPointCount;
    public OrderedDictionary<string, RedPonitBase> children = new(StringComparer.Ordinal);
    /// <summary>Listeners by key; a silenced listener keeps its key and place with a null callback.</summary>
    public OrderedDictionary<string, Action<int>?> updateCallBack = new(StringComparer.Ordinal);
}
