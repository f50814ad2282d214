using DressUp.Engine;
using QF;

/// <summary>A category tab of the editor: turning it on opens the category's item list; resting the mouse on it names it and shows its padlock.</summary>
public class TypeItem : ICategoryTab
{
    public const string IconPath = "Checkmark/spr";
    public const string SelectedPath = "Checkmark";
    public const string NewMarkPath = "Checkmark/new";
    /// <summary>The tab's name, shown under its icon where the layout has room for it (the wide one).</summary>
    public const string NamePath = "name";

    public Image spr;
    public Image check;
    public Node newSpr;
    public BigEquipType bigEquipType;
    public Node transform;

    private readonly Toggle toggle;

    public TypeItem(Node transform, ToggleGroup? toggleGroup, int index, TabNameTip nameTip)
    {
        this.transform = transform;
        bigEquipType = (BigEquipType)index;
        toggle = UiBind.Own<Toggle>(transform);
        Dress.DressTypeDic[bigEquipType] = this;
        toggle.Group = toggleGroup;
        transform.AddComponent(new TabNameHover(nameTip, bigEquipType));
        transform.AddComponent(new TabLock(bigEquipType));

        spr = UiBind.Get<Image>(transform, IconPath);
        check = UiBind.Get<Image>(transform, SelectedPath);
        newSpr = UiBind.Child(transform, NewMarkPath);
        if (bigEquipType == BigEquipType.Body) toggle.IsOn = true;
        // Subscribed after the first category is switched on, so building its tab opens nothing and asks for no ad.
        toggle.OnValueChanged.AddListener(OnClickItem);

        newSpr.SetActive(Dress.DressTypeNewList.Contains(bigEquipType));
        check.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.TabSelected);
        // The template leaves the mark's picture to the code, as it does for the cells' marks.
        newSpr.GetComponent<Image>()!.Sprite = EditorSprites.Get(AssetPath.DressUI, EditorSprites.NewMark);
        spr.Sprite = EditorSprites.Get(AssetPath.DressType, EditorSprites.TabIconPrefix + index);
        spr.SetNativeSize();
        var name = UiBind.Child(transform, NamePath).AddComponent<LanguageText>();
        name.langId = TabNameHover.NameIdBase + index;
        name.Refresh();
    }

    private static DressData Dress => DressData.Instance;

    public Node Node => transform;

    public void Open() => toggle.IsOn = true;

    public void OnClickItem(bool isOn)
    {
        if (isOn && bigEquipType != Dress.currentOpenGroup) ClickCallBack();
    }

    /// <summary>Opens this tab's category: its list replaces the open one and the tools follow it.</summary>
    public void ClickCallBack()
    {
        AdRequests.Interstitial(AdPlacement.DressPanelInsertLocate, AdPlacement.DressPanelInsert, () => { });
        // The palette being closed is the one of the category that is left.
        EventCenter.Broadcast(EventType.CloseColorPanel);
        if (Dress.DressScrollDic.TryGetValue(Dress.currentOpenGroup, out var open)) open.SetCanvasActive(false);
        Dress.currentOpenGroup = bigEquipType;
        if (Dress.DressScrollDic.TryGetValue(bigEquipType, out var list)) list.SetCanvasActive(true);
        if (newSpr.ActiveSelf)
        {
            Dress.DressTypeNewList.Remove(bigEquipType);
            newSpr.SetActive(false);
        }
        Dress.UpdateDressItemSelect((int)bigEquipType);
        EventCenter.Broadcast(EventType.UpdateDressColorBtn);
        EventCenter.Broadcast(EventType.UpdateDressMovePanel);
    }
}
