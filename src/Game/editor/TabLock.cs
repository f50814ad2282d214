using DressUp.Engine;

/// <summary>
/// The padlock of a category tab: it shows while the mouse is on the tab, and stays shown, closed, while the
/// category is locked; a click on it, or a right click anywhere on the tab, locks or unlocks the category. The
/// random dress leaves locked categories as they are.
/// </summary>
public sealed class TabLock : Component, IPointerEnterHandler, IPointerExitHandler, ISecondaryClickHandler
{
    public const string LockPath = "lock";
    public const string LockedSprite = "edit_lock_on";
    public const string UnlockedSprite = "edit_lock_off";

    private readonly BigEquipType category;
    private Node padlock = null!;
    private Image image = null!;
    private bool hovered;

    public TabLock(BigEquipType category) => this.category = category;

    private static HashSet<BigEquipType> Locked => DressData.Instance.LockedCategories;

    public bool IsLocked => Locked.Contains(category);

    protected override void Awake()
    {
        padlock = UiBind.Child(Node, LockPath);
        image = UiBind.Own<Image>(padlock);
        // A click handler with no hover of its own, so the mouse on the padlock still counts as on the tab.
        padlock.AddComponent(new PointerListener { Click = _ => Toggle() });
        Refresh();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        Refresh();
    }

    public void OnSecondaryClick(PointerEventData e) => Toggle();

    protected override void OnDisable()
    {
        hovered = false;
        Refresh();
    }

    /// <summary>Locks the category when it is unlocked, unlocks it when it is locked.</summary>
    public void Toggle()
    {
        if (!Locked.Remove(category)) Locked.Add(category);
        Refresh();
    }

    private void Refresh()
    {
        if (padlock is null) return;
        padlock.SetActive(hovered || IsLocked);
        image.Sprite = EditorSprites.Get(AssetPath.DressUI, IsLocked ? LockedSprite : UnlockedSprite);
    }
}
