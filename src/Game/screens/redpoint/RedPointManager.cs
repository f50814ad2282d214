using DressUp.Engine;

/// <summary>
/// Badge counts for a hierarchy of screens, named by paths of node names joined by "|". A change at a path
/// changes every node on it by the same amount, top first, and each changed node tells its listeners its new
/// count. The tree lives in memory only. At creation it holds a sample hierarchy that the demonstration panel shows.
/// </summary>
public class RedPointManager
{
    public const char Separator = '|';

    private static RedPointManager? _ins;

    /// <summary>Sample paths by their property name, in the order they are inserted.</summary>
    public Dictionary<string, string> dic = new(StringComparer.Ordinal);
    public RedPonitBase root = new();

    public static RedPointManager Instance
    {
        get
        {
            if (_ins is not null) return _ins;
            _ins = new RedPointManager();
            _ins.Init();
            return _ins;
        }
    }

    public string Root { get; private set; } = "";
    public string ModelA { get; private set; } = "";
    public string ModelA_Sub_1 { get; private set; } = "";
    public string ModelA_Sub_2 { get; private set; } = "";
    public string ModelB { get; private set; } = "";
    public string ModelB_Sub_1 { get; private set; } = "";
    public string ModelB_Sub_2 { get; private set; } = "";

    /// <summary>Registers a path; a path already registered is left as it is.</summary>
    public void InsertNode(string? name)
    {
        if (string.IsNullOrEmpty(name) || SearchNode(name) is not null) return;
        root.passCount++;
        var node = root;
        foreach (var segment in name.Split(Separator))
        {
            if (!node.children.TryGetValue(segment, out var child))
            {
                child = new RedPonitBase();
                node.children.Add(segment, child);
            }
            node = child;
            node.passCount++;
        }
        node.endCount++;
    }

    /// <summary>The node at the end of a registered path; null for a path never registered, even when the tree passes through it.</summary>
    public RedPonitBase? SearchNode(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var node = root;
        foreach (var segment in name.Split(Separator))
        {
            if (!node.children.TryGetValue(segment, out var child)) return null;
            node = child;
        }
        return node.endCount > 0 ? node : null;
    }

    /// <summary>
    /// Unregisters a path; nodes that no registered path reaches any more leave the tree. A path that is not
    /// registered changes nothing, so a stray call cannot break the counts of other paths.
    /// </summary>
    public void DeleteNode(string? name)
    {
        if (SearchNode(name) is null) return;
        root.passCount--;
        var node = root;
        foreach (var segment in name!.Split(Separator))
        {
            var child = node.children[segment];
            if (--child.passCount == 0) node.children.Remove(segment);
            node = child;
        }
        node.endCount--;
    }

    /// <summary>
    /// Adds <paramref name="deltaCount"/> to every node of a registered path, top first, and reports each new count.
    /// A decrease never takes the path's own node below 0; the whole path is lowered by what it could give.
    /// </summary>
    public void ChangeRedPointCount(string? name, int deltaCount)
    {
        if (SearchNode(name) is not { } target) return;
        if (deltaCount < 0 && target.redPointCount + deltaCount < 0) deltaCount = -target.redPointCount;
        var node = root;
        foreach (var segment in name!.Split(Separator))
        {
            node = node.children[segment];
            node.redPointCount += deltaCount;
            // A listener may silence or add listeners; the ones present when the change began are told.
            foreach (var listener in node.updateCallBack.Values.ToList()) listener?.Invoke(node.redPointCount);
        }
    }

    public int GetRedpointCount(string? name) => SearchNode(name)?.redPointCount ?? 0;

    /// <summary>Registers or replaces the listener <paramref name="key"/> of a registered path; null silences it.</summary>
    public void SetCallBack(string? name, string key, Action<int>? callback)
    {
        if (SearchNode(name) is not { } node) return;
        node.updateCallBack[key] = callback;
    }

    /// <summary>Appends the names below <paramref name="parent"/>, depth first, each before its children.</summary>
    public void GetFullTreePath(RedPonitBase parent, List<string> pathList)
    {
        foreach (var (name, child) in parent.children)
        {
            pathList.Add(name);
            if (child.children.Count > 0) GetFullTreePath(child, pathList);
        }
    }

    public void PrintFullTreePath()
    {
        var names = new List<string>();
        GetFullTreePath(root, names);
        foreach (var name in names) Log.Info(name);
    }

    /// <summary>Forgets the tree, so each test starts from the sample one.</summary>
    internal static void ResetForTests() => _ins = null;

    private void Init()
    {
        Root = "Root";
        ModelA = Join(Root, "ModelA");
        ModelA_Sub_1 = Join(ModelA, "ModelA_Sub_1");
        ModelA_Sub_2 = Join(ModelA, "ModelA_Sub_2");
        ModelB = Join(Root, "ModelB");
        ModelB_Sub_1 = Join(ModelB, "ModelB_Sub_1");
        ModelB_Sub_2 = Join(ModelB, "ModelB_Sub_2");
        dic[nameof(Root)] = Root;
        dic[nameof(ModelA)] = ModelA;
        dic[nameof(ModelA_Sub_1)] = ModelA_Sub_1;
        dic[nameof(ModelA_Sub_2)] = ModelA_Sub_2;
        dic[nameof(ModelB)] = ModelB;
        dic[nameof(ModelB_Sub_1)] = ModelB_Sub_1;
        dic[nameof(ModelB_Sub_2)] = ModelB_Sub_2;
        root = new RedPonitBase();
        foreach (var path in dic.Values) InsertNode(path);
        ChangeRedPointCount(ModelA_Sub_1, 1);
        ChangeRedPointCount(ModelA_Sub_2, 2);
        ChangeRedPointCount(ModelB_Sub_1, 1);
        ChangeRedPointCount(ModelB_Sub_2, 3);
        PrintFullTreePath();
    }

    private static string Join(string parent, string child) => parent + Separator + child;
}
