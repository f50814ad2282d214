using System.Numerics;
using DressUp.Engine;
using QF;

namespace DressUp.Desktop.Bench;

/// <summary>What the scenarios ask of the running game: which panels are up, where its nodes are, how big its tree is.</summary>
public sealed class GameProbe(GameHost host)
{
    public const string EditorAvatarPath = "GameLanuch/CanvasRoot/Canvas/DressPanel/MiddleFunction/BodyPanel/BodyItem";
    public const string GalleryListPath = "GameLanuch/CanvasRoot/CanvasWindows/WorksPanel/" + WorksPanel.ItemScrollPath;
    public const string EditorTabsPath = "GameLanuch/CanvasRoot/Canvas/DressPanel/TypeScroll/Content/";

    private static readonly string LoadingPanelName = typeof(LoadingPanel).FullName!;

    public static bool IsOpen<T>() where T : PanelBase => PanelController.Instance.panels.ContainsKey(typeof(T).FullName!);

    /// <summary>The menu is up and no loading screen stands in front of it.</summary>
    public static bool MenuUsable => IsOpen<Main>() && !PanelController.Instance.panels.ContainsKey(LoadingPanelName);

    /// <summary>The editor is on screen with every category's cells built behind it.</summary>
    public static bool EditorBuilt =>
        IsOpen<DressPanel>() && !PanelController.Instance.panels.ContainsKey(LoadingPanelName)
        && DressData.Instance.DressItemDic.Count >= DressCategories.Count;

    public static bool GalleryBuilt => IsOpen<WorksPanel>();

    public Node? Find(string path) => host.Scene.Find(path);

    /// <summary>The centre of the node in window pixels (top-left origin), as a mouse would point at it.</summary>
    public Vector2? CentreOf(string path)
    {
        if (Find(path) is not { } node) return null;
        return host.Viewport.ScreenToWindow(node.ScreenRect.Center);
    }

    /// <summary>Every live node in the scene; a change between frames shows a frame that built or removed UI.</summary>
    public int NodeCount()
    {
        var count = 0;
        foreach (var root in host.Scene.Roots) count += Count(root);
        return count;
    }

    /// <summary>The local positions and scales of the avatar's parts, to tell whether a drag moved one.</summary>
    public List<(Vector2 Position, Vector3 Scale)> AvatarPlacement() =>
        Find(EditorAvatarPath)?.Children.Select(c => (new Vector2(c.LocalPosition.X, c.LocalPosition.Y), c.LocalScale)).ToList() ?? [];

    /// <summary>Opens the first category that the avatar wears and that can be moved, so a drag has a part to move.</summary>
    public bool SelectMovableWornCategory()
    {
        var dress = DressData.Instance;
        foreach (var (id, record) in dress.FilePathTableDic)
        {
            if (!record.ismovezoom || dress.DressBodyDataDic.GetValueOrDefault((BigEquipType)id, DressCategories.None) == DressCategories.None) continue;
            if (Find(EditorTabsPath + nameof(TypeItem) + id)?.GetComponent<Toggle>() is not { } tab) continue;
            tab.IsOn = true;
            return true;
        }
        return false;
    }

    private static int Count(Node node)
    {
        if (node.IsDestroyed) return 0;
        var count = 1;
        foreach (var child in node.Children) count += Count(child);
        return count;
    }
}
