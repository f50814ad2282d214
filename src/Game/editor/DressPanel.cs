using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// The editor screen, for a new avatar (opened with no parameters), a saved work (opened with its record) or a
/// draft left unsaved (opened with the draft, as the gender, work and avatar it was): it builds the category tabs, one item list per category, the skin and hair palettes and the live avatar.
/// The cells of the first category are built at once, the others one category a frame or so later, so the
/// screen shows up without waiting for all of them. While it is open its changes are kept as a draft. Closing it
/// ends the editor state of the catalogue.
/// </summary>
public class DressPanel : PanelBase
{
    public const string MiddleFunctionPath = "MiddleFunction";
    public const string BodyPanelPath = "MiddleFunction/BodyPanel";
    public const string ItemPanelPath = "ItemPanel";
    public const string TypeScrollPath = "TypeScroll";

    /// <summary>How much later each category's cells are built than the one before it.</summary>
    public const float CellBuildStepSeconds = 0.01f;

    /// <summary>
    /// The live avatar fills the space above the tabs, up to this scale, with this much room left around it; the
    /// room above it is kept clear for the banner that the menu may have shown.
    /// </summary>
    public const float AvatarMaxScale = 1.1f;
    public static readonly Vector2 AvatarMargin = new(40f, 220f);

    /// <summary>
    /// In the wide layout the avatar has a column of its own below the banner's band, and grows up to this scale,
    /// with room left below it for the move hint.
    /// </summary>
    public const float WideAvatarMaxScale = 1.9f;
    public static readonly Vector2 WideAvatarMargin = new(40f, 200f);

    public Node ItemPanel = null!;
    public Node BodyPanel = null!;
    public Template typeItem = null!;
    public Template dressItem = null!;
    public Template dressItemScroll = null!;
    public Template bodyItem = null!;
    public Template colorItem = null!;
    public Template colorItemScroll = null!;
    public ScrollView TypeScroll = null!;
    public TabNameTip TabTip = null!;
    public AvatarDressData? Avatardata;

    private bool built;
    private EditorDraft? draft;
    private DraftKeeper? keeper;

    /// <summary>Keeps the editor's draft; null until the editor is built.</summary>
    public DraftKeeper? Keeper => keeper;

    private static DressData Dress => DressData.Instance;

    public override void OnInit()
    {
        PanelPath = AssetPath.DressPanel;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = true;
    }

    public override void Inited()
    {
        base.Inited();
        dressItem = LoadTemplate(AssetPath.DressItem);
        typeItem = LoadTemplate(AssetPath.TypeItem);
        bodyItem = LoadTemplate(AssetPath.BodyItem);
        colorItem = LoadTemplate(AssetPath.ColorItem);
        colorItemScroll = LoadTemplate(AssetPath.ColorItemScroll);
        dressItemScroll = LoadTemplate(AssetPath.DressItemScroll);
        BodyPanel = UiBind.Child(panelTransform, BodyPanelPath);
        BodyPanel.AddComponent(new ScaleToFit { MaxScale = AvatarMaxScale, Margin = AvatarMargin, Wide = (WideAvatarMaxScale, WideAvatarMargin) });
        ItemPanel = UiBind.Child(panelTransform, ItemPanelPath);
        TypeScroll = UiBind.Get<ScrollView>(panelTransform, TypeScrollPath);
        // Built last, so the tip is drawn over the lists and the tool bars.
        TabTip = new TabNameTip(Scene.Instantiate(LoadTemplate(AssetPath.TabTip), panelTransform));
    }

    /// <summary>Builds the editor; the first parameter, when there is one, is the saved work to edit or the draft to go on with.</summary>
    public override void OnShow(List<object>? para)
    {
        if (built)
        {
            // One editor per panel: building a second set of cells would register them over the first.
            Log.Info("the editor is already open; it stays as it is");
            return;
        }
        built = true;
        draft = para is [EditorDraft reopened, ..] ? reopened : null;
        Avatardata = draft is null ? WorkToEdit(para) : null;
        if (draft is not null) Dress.DressAvatarType = draft.Gender;
        Dress.BodyColor = Dress.ReadColorSetting(DressData.InitialSkinToneSetting);
        Dress.HairColor = Dress.ReadColorSetting(DressData.InitialHairColorSetting);
        Dress.currentOpenGroup = BigEquipType.Body;
        Dress.LockedCategories = draft is null ? new() : new(draft.LockedCategories);
        InitTypesAndLists();
        InitColorPanel();
        Dress.SetInitialBodyData();
        InitBody();
        InitDressItem();
        keeper = panelTransform.AddComponent(new DraftKeeper(DraftStore.Instance, reopenedDraft: draft is not null));
        panelTransform.AddComponent(new CategoryKeys());
    }

    public override void Destroy(PanelBase panel, string name)
    {
        keeper?.Stop();
        Dress.CleanDressData();
        base.Destroy(panel, name);
    }

    private static AvatarDressData? WorkToEdit(List<object>? para)
    {
        if (para is not { Count: > 0 }) return null;
        if (para[0] is AvatarDressData work) return work;
        Log.Error($"the editor was opened with a {para[0]?.GetType().Name ?? "null"} instead of a saved work; it starts a new avatar");
        return null;
    }

    private void InitTypesAndLists()
    {
        var tabs = TypeScroll.Content ?? TypeScroll.Node;
        var group = tabs.GetComponent<ToggleGroup>();
        foreach (var record in Dress.FilePathTableDic.Values)
        {
            _ = new TypeItem(Build(typeItem, tabs, nameof(TypeItem) + record.ID), group, record.ID, TabTip);
            _ = new DressItemScroll(Build(dressItemScroll, ItemPanel, nameof(DressItemScroll) + record.ID), record.ID);
        }
    }

    private void InitColorPanel()
    {
        foreach (var paletteType in new[] { DressData.SkinPaletteType, DressData.HairPaletteType })
        {
            var category = (BigEquipType)(paletteType + 1);
            var palette = new ColorItemScroll(Build(colorItemScroll, ItemPanel, nameof(ColorItemScroll) + (int)category), (int)category);
            var cells = new Dictionary<int, IColorItemCell>();
            Dress.DressColorDic[category] = cells;
            var position = 0;
            foreach (var record in Dress.GetColorDataList(paletteType))
            {
                cells[position] = new ColorItem(Build(colorItem, palette.Content, nameof(ColorItem) + position), (int)category, record);
                position++;
            }
        }
    }

    /// <summary>
    /// The avatar template holds only engine widgets, since other scenes draw avatars without the game; the editor,
    /// where the bubble invites typing, gives its hint the player's language.
    /// </summary>
    private static void TranslateBubbleHint(BodyItem body)
    {
        if (body.inputText?.Placeholder is not { } hint) return;
        var language = hint.Node.AddComponent<LanguageText>();
        language.langId = BodyItem.BubbleHintText;
        language.Refresh();
    }

    private void InitBody()
    {
        var body = new BodyItem(Scene.Instantiate(bodyItem, BodyPanel));
        var worn = new WornParts(Dress, body);
        Dress.DressBodyItem = body;
        Dress.Worn = worn;
        TranslateBubbleHint(body);
        if (Avatardata is { } work)
        {
            Dress.isEdit = true;
            InitEditDress(worn, work);
            return;
        }
        if (draft is not null)
        {
            Dress.isEdit = draft.EditsWork;
            InitEditDress(worn, draft.Avatar);
            return;
        }
        worn.DrawAll();
    }

    private void InitEditDress(WornParts worn, AvatarDressData work)
    {
        Dress.MyAvararDressData.roleID = work.roleID;
        Dress.MyAvararDressData.roleName = work.roleName;
        Dress.MyAvararDressData.isBrowShow = work.isBrowShow;
        worn.Load(work);
    }

    private void InitDressItem()
    {
        for (var i = 0; i < DressCategories.Count; i++)
        {
            var category = (BigEquipType)(DressCategories.First + i);
            var ids = Dress.GetListByDressBigEquipType((int)category);
            if (category == BigEquipType.Body)
            {
                BuildCells(category, ids);
                continue;
            }
            // A tween that leaves the scale at 1 serves as the timer, so closing the panel cancels it with the node.
            Host.Tweens.ScaleX(ItemPanel, 1f, CellBuildStepSeconds)
                .SetDelay(CellBuildStepSeconds * i)
                .WhenComplete(() => BuildCells(category, ids));
        }
    }

    private void BuildCells(BigEquipType category, List<int> ids)
    {
        var cells = new Dictionary<int, IDressItemCell>();
        Dress.DressItemDic[category] = cells;
        for (var position = 0; position < ids.Count; position++)
        {
            var record = Dress.GetDressForID(ids[position])!;
            if (Dress.DressScrollDic.GetValueOrDefault(record.BigEquipTypeID) is not CellListView list)
            {
                Log.Error($"item {record.ID} has category {(int)record.BigEquipTypeID}, which has no list; it is not shown");
                continue;
            }
            var node = Build(dressItem, list.Content, nameof(DressItem) + record.ID);
            cells[position] = new DressItem(node, list.CellGroup, record.ID, position, record.dressModel);
        }
        Dress.DressScrollDic.GetValueOrDefault(Dress.currentOpenGroup)?.SetCanvasActive(true);
    }

    private Scene Scene => panelTransform.Scene!;

    /// <summary>An instance of a cell template, named after what it shows so that each has its own path.</summary>
    private Node Build(Template template, Node parent, string name)
    {
        var node = Scene.Instantiate(template, parent);
        node.Name = name;
        return node;
    }

    private static Template LoadTemplate(string path) =>
        LoaderManager.Instance.loader?.LoadPrefab(path)
        ?? throw new InvalidOperationException($"the editor's template '{path}' is missing");
}
