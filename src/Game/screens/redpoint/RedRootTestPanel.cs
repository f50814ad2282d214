using System.Globalization;
using DressUp.Engine;

/// <summary>
/// Shows the seven sample badge counts of <see cref="RedPointManager"/> and lets the player lower the four leaves
/// with their buttons. Each count text follows its node through a listener, which is silenced when the panel goes.
/// </summary>
public sealed class RedRootTestPanel : Component
{
    public const string TypeName = nameof(RedRootTestPanel);
    public const string NumTextPath = "numText";
    public const string ListenerPrefix = "RedRootTestPanel_";
    /// <summary>What one press of a leaf's button takes off its count.</summary>
    public const int PressDelta = -1;

    public Text? rootNumText;
    public Text? ModelANumText;
    public Text? A_Sub_1NumText;
    public Text? A_Sub_2NumText;
    public Text? ModelBNumText;
    public Text? B_Sub_1NumText;
    public Text? B_Sub_2NumText;

    private readonly List<(string Path, string Key)> listeners = new();

    public static void Register(ComponentRegistry registry) => registry.Register<RedRootTestPanel>(TypeName);

    protected override void Start()
    {
        var tree = RedPointManager.Instance;
        rootNumText = Show(nameof(tree.Root), tree.Root);
        ModelANumText = Show(nameof(tree.ModelA), tree.ModelA);
        A_Sub_1NumText = Show(nameof(tree.ModelA_Sub_1), tree.ModelA_Sub_1, pressable: true);
        A_Sub_2NumText = Show(nameof(tree.ModelA_Sub_2), tree.ModelA_Sub_2, pressable: true);
        ModelBNumText = Show(nameof(tree.ModelB), tree.ModelB);
        B_Sub_1NumText = Show(nameof(tree.ModelB_Sub_1), tree.ModelB_Sub_1, pressable: true);
        B_Sub_2NumText = Show(nameof(tree.ModelB_Sub_2), tree.ModelB_Sub_2, pressable: true);
    }

    protected override void OnDestroy()
    {
        // The tree outlives the panel: a listener left behind would write into destroyed texts.
        foreach (var (path, key) in listeners) RedPointManager.Instance.SetCallBack(path, key, null);
        listeners.Clear();
    }

    /// <summary>Binds the child named <paramref name="childName"/>: its count text, its listener and, for a leaf, its button.</summary>
    private Text? Show(string childName, string path, bool pressable = false)
    {
        var tree = RedPointManager.Instance;
        if (Node.Find(childName) is not { } child)
        {
            Log.Error($"the red-point panel has no child '{childName}'; its count is not shown");
            return null;
        }
        if (pressable)
        {
            if (child.GetComponent<Button>() is { } button) button.OnClick.AddListener(() => tree.ChangeRedPointCount(path, PressDelta));
            else Log.Error($"the red-point panel's '{childName}' has no button; its count cannot be lowered");
        }
        var text = child.Find(NumTextPath)?.GetComponent<Text>();
        if (text is null)
        {
            Log.Error($"the red-point panel's '{childName}' has no '{NumTextPath}' text");
            return null;
        }
        text.Value = Format(tree.GetRedpointCount(path));
        var key = ListenerPrefix + childName;
        tree.SetCallBack(path, key, count => text.Value = Format(count));
        listeners.Add((path, key));
        return text;
    }

    private static string Format(int count) => count.ToString(CultureInfo.InvariantCulture);
}
