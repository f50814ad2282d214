using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>A saved work drawn on a fresh avatar under a panel's mask, at a given scale, for looking at only.</summary>
public static class WorkPreview
{
    /// <summary>Instantiates the avatar template under <paramref name="parent"/>; null, with a log line, when there is no template.</summary>
    public static BodyItem? Create(Scene scene, Node parent, float scale)
    {
        var loader = LoaderManager.Instance.loader;
        if (loader?.LoadPrefab(AssetPath.BodyItem) is not { } template)
        {
            Log.Error($"the avatar template '{AssetPath.BodyItem}' is missing; '{parent.Name}' shows no avatar");
            return null;
        }
        var avatar = new BodyItem(scene.Instantiate(template, parent), loader);
        avatar.transform.LocalScale = new Vector3(scale, scale, 0f);
        // A preview is not the editor: its bubble must not take the focus from a click meant for the cell.
        if (avatar.inputText is { } bubble) bubble.Interactable = false;
        return avatar;
    }
}
