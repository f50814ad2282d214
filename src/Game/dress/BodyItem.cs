using System.Globalization;
using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// One avatar on screen: an instance of the avatar template, with one node per category, on which part maps,
/// skin and hair colours, part placements and the bubble text are drawn. Every node and sprite a drawing needs
/// is looked up before the first node changes, so an avatar always shows one whole record, never a mix of two.
/// </summary>
public class BodyItem : IAvatarView
{
    public const string InputFieldPath = "20_dialog/InputField";
    /// <summary>Language-table id of the empty bubble's hint.</summary>
    public const int BubbleHintText = 46;
    /// <summary>The child of a two-layer part's node that shows its upper layer.</summary>
    public const string UpperLayerChild = "Image";
    public const string LowerLayerSuffix = "down";
    public const string UpperLayerSuffix = "up";

    public const string BrowNode = "4_brow";
    public static readonly string[] FaceFeatureNodes = ["5_eyes", "6_eyebrows", "7_nose", "8_mouth"];
    public static readonly string[] SkinNodes = ["1_body", "10_ears", "21_hands"];
    public static readonly string[] HairNodes = ["2_bangs", "3_backhair"];

    /// <summary>Root node of the bound template instance.</summary>
    public Node transform;
    /// <summary>The speech bubble's input field; none when the template lacks it.</summary>
    public InputField? inputText;

    private readonly ILoader loader;
    /// <summary>Where the template puts each category's node, which is where an unmoved part belongs.</summary>
    private readonly Dictionary<BigEquipType, Placement> homes = new();
    /// <summary>The item each category shows now, as last drawn; what the drag handle and the saved placements follow.</summary>
    private readonly Dictionary<BigEquipType, int> shown = new();

    /// <summary>Binds a template instance and draws with the sprites of the installed loader.</summary>
    /// <exception cref="InvalidOperationException">No loader is installed yet.</exception>
    public BodyItem(Node transform)
        : this(transform, LoaderManager.Instance.loader
                          ?? throw new InvalidOperationException("an avatar is made before the asset loader was installed"))
    {
    }

    /// <summary>Binds a template instance and draws with the sprites of <paramref name="loader"/>.</summary>
    public BodyItem(Node transform, ILoader loader)
    {
        this.transform = transform;
        this.loader = loader;
        inputText = transform.Find(InputFieldPath)?.GetComponent<InputField>();
        if (inputText is null) Log.Error($"avatar '{transform.Name}' has no input field at '{InputFieldPath}'; its bubble holds no text");
        foreach (var category in DressCategories.All)
            if (CategoryNode(category) is { } node) homes[category] = new Placement(node.LocalPosition, node.LocalScale);
        SortBody();
    }

    /// <summary>The worn <see cref="BigEquipType.Brow"/> part replaces the face features.</summary>
    public bool isBrowShow { get; set; }

    private static DressData Dress => DressData.Instance;

    /// <summary>Stacks the category nodes from the lowest layer to the highest, as the catalogue orders them.</summary>
    public void SortBody()
    {
        foreach (var category in Dress.SortingDressItem()) CategoryNode(category)?.SetAsLastSibling();
    }

    /// <summary>
    /// Draws a part map: each category shows its item's sprites at their natural size (the background keeps its
    /// frame) or nothing, then the face rule hides either the whole-face part or the four face features.
    /// A map that is absent or lacks categories draws those categories empty.
    /// </summary>
    public void UpdateBodyData(Dictionary<BigEquipType, int>? DressBodyDataDic)
    {
        var parts = PlanParts(DressBodyDataDic);
        DrawParts(parts, BrowWorn(DressBodyDataDic));
        RememberShown(DressBodyDataDic);
    }

    /// <summary>Draws a whole saved work: face flag, parts, colours, placements and bubble text.</summary>
    public void DressUpAll(AvatarDressData? NewAvatarDressData)
    {
        if (NewAvatarDressData is null)
        {
            Log.Error($"avatar '{transform.Name}' was given no work to draw; it keeps what it shows");
            return;
        }
        var record = NewAvatarDressData;
        var parts = PlanParts(record.BodyDataDic);
        var skin = record.ReadBodyColor();
        var hair = record.ReadHairColor();
        var positions = record.BodyVecDic ?? new Dictionary<BigEquipType, AvatarVec2>();
        var scales = record.BodyScaleDic ?? new Dictionary<BigEquipType, AvatarScale>();

        isBrowShow = record.isBrowShow;
        DrawParts(parts, BrowWorn(record.BodyDataDic));
        RememberShown(record.BodyDataDic);
        UpdateBodyColor(skin.ToColor());
        UpdateHairColor(hair.ToColor());
        // A part the work did not move stands where the template puts it, whatever this avatar showed before.
        foreach (var (category, home) in homes)
        {
            var node = CategoryNode(category)!;
            if (!positions.ContainsKey(category)) node.LocalPosition = home.Position;
            if (!scales.ContainsKey(category)) node.LocalScale = home.Scale;
        }
        UpdateBodyPos(positions);
        UpdateBodyScale(scales);
        SetDialogText(record.Text ?? "");
    }

    /// <summary>Draws only the record's parts, with the face flag this avatar already has.</summary>
    public void DressUpAllForPanel(AvatarDressData? NewAvatarDressData) => UpdateBodyData(NewAvatarDressData?.BodyDataDic);

    /// <summary>Tints the skin nodes' own images; the upper layer of the hands keeps its colours.</summary>
    public void UpdateBodyColor(Color color) => Tint(SkinNodes, color);

    /// <summary>Tints the hair nodes' own images; the upper layers keep their colours.</summary>
    public void UpdateHairColor(Color color) => Tint(HairNodes, color);

    /// <summary>Moves the listed categories' nodes; the others stay where they are.</summary>
    public void UpdateBodyPos(Dictionary<BigEquipType, AvatarVec2> bodyPos)
    {
        foreach (var (category, position) in bodyPos)
            if (CategoryNode(category) is { } node) node.LocalPosition = new Vector2(position.x, position.y);
    }

    /// <summary>Scales the listed categories' nodes; the others keep their scale.</summary>
    public void UpdateBodyScale(Dictionary<BigEquipType, AvatarScale> bodyscale)
    {
        foreach (var (category, scale) in bodyscale)
            if (CategoryNode(category) is { } node) node.LocalScale = new Vector3(scale.scaleX, scale.scaleY, 1f);
    }

    /// <summary>The positions of the editor's movable worn parts, under their categories' save keys.</summary>
    public Dictionary<BigEquipType, AvatarVec2> GetBodyPos() =>
        MovableWornNodes().ToDictionary(entry => entry.Key, entry => new AvatarVec2(entry.Node.LocalPosition.X, entry.Node.LocalPosition.Y));

    /// <summary>The scales of the editor's movable worn parts, under their categories' save keys.</summary>
    public Dictionary<BigEquipType, AvatarScale> GetBodyScale() =>
        MovableWornNodes().ToDictionary(entry => entry.Key, entry => new AvatarScale(entry.Node.LocalScale.X, entry.Node.LocalScale.Y));

    /// <summary>
    /// Puts the category's part back unmoved and unscaled. Unmoved means where the template puts the node: the
    /// template gives every category its own frame in the avatar, so the origin would pull the part out of it.
    /// </summary>
    public void CleanBodyPos(BigEquipType bigID)
    {
        if (!homes.TryGetValue(bigID, out var home)) return;
        var node = CategoryNode(bigID)!;
        node.LocalPosition = home.Position;
        node.LocalScale = home.Scale;
    }

    /// <summary>Aims the drag handle at the category's part when that part is shown and movable, else hides it.</summary>
    public void DressUpMove(IMoveHandle moveItem, BigEquipType category)
    {
        var movable = Dress.FilePathTableDic.TryGetValue((int)category, out var record) && record.ismovezoom;
        var worn = shown.GetValueOrDefault(category, DressCategories.None) != DressCategories.None;
        var node = movable && worn ? CategoryNode(category) : null;
        if (node is null)
        {
            moveItem.SetShown(false);
            return;
        }
        moveItem.m_Rect = node;
        moveItem.SetShown(true);
    }

    public void SetDialogText(string namestr)
    {
        if (inputText is not null) inputText.Text = namestr ?? "";
    }

    public string GetDialogText() => inputText?.Text ?? "";

    private static bool BrowWorn(Dictionary<BigEquipType, int>? map) =>
        map is not null && map.GetValueOrDefault(BigEquipType.Brow, DressCategories.None) != DressCategories.None;

    /// <summary>
    /// What each category will show, in the map's order, with every category the map lacks as empty. Nothing
    /// changes on screen here; sprites are fetched so that a failure cannot leave the avatar half drawn.
    /// </summary>
    private List<PartDrawing> PlanParts(Dictionary<BigEquipType, int>? map)
    {
        var entries = new List<KeyValuePair<BigEquipType, int>>();
        foreach (var entry in map ?? new Dictionary<BigEquipType, int>())
        {
            if (DressCategories.IsWorn(entry.Key)) entries.Add(entry);
            else Log.Error($"a part map names category {(int)entry.Key}, which avatars do not have; it is skipped");
        }
        foreach (var category in DressCategories.All)
            if (map is null || !map.ContainsKey(category)) entries.Add(new(category, DressCategories.None));

        var parts = new List<PartDrawing>(entries.Count);
        foreach (var (category, id) in entries)
        {
            if (CategoryNode(category) is not { } node) continue;
            var twoLayer = IsTwoLayer(category);
            var upper = twoLayer ? UpperLayer(node) : null;
            if (id == DressCategories.None)
            {
                parts.Add(PartDrawing.Empty(node, upper));
                continue;
            }
            if (!twoLayer)
            {
                parts.Add(PartDrawing.Single(node, PartSprite(SpriteName(id)), keepSize: category == BigEquipType.Background));
                continue;
            }
            var upperSprite = upper is null ? null : PartSprite(SpriteName(id, UpperLayerSuffix));
            parts.Add(PartDrawing.TwoLayer(node, PartSprite(SpriteName(id, LowerLayerSuffix)), upper, upperSprite));
        }
        return parts;
    }

    private void DrawParts(List<PartDrawing> parts, bool browWorn)
    {
        foreach (var part in parts) part.Apply();
        if (browWorn && isBrowShow)
            foreach (var name in FaceFeatureNodes) FixedNode(name)?.SetActive(false);
        else
            FixedNode(BrowNode)?.SetActive(false);
    }

    private Sprite? PartSprite(string name)
    {
        var sprite = loader.GetABAsset<Sprite>(name);
        if (sprite is null) Log.Error($"avatar sprite '{name}' is missing; its layer stays empty");
        return sprite;
    }

    /// <summary>The item sprites a part map draws, both layers of a two-layer part, so they can be read ahead.</summary>
    public static IEnumerable<string> PartSpriteNames(Dictionary<BigEquipType, int>? map)
    {
        foreach (var (category, id) in map ?? new Dictionary<BigEquipType, int>())
        {
            if (id == DressCategories.None || !DressCategories.IsWorn(category)) continue;
            if (!IsTwoLayer(category))
            {
                yield return SpriteName(id);
                continue;
            }
            yield return SpriteName(id, LowerLayerSuffix);
            yield return SpriteName(id, UpperLayerSuffix);
        }
    }

    private static string SpriteName(int id, string layerSuffix = "") => id.ToString(CultureInfo.InvariantCulture) + layerSuffix;

    private static bool IsTwoLayer(BigEquipType category) =>
        category is BigEquipType.Bangs or BigEquipType.Backhair or BigEquipType.Hands;

    private static Node? UpperLayer(Node node)
    {
        var upper = node.Find(UpperLayerChild);
        if (upper is null) Log.Error($"two-layer part '{node.Name}' has no child '{UpperLayerChild}'; only its lower layer is drawn");
        return upper;
    }

    /// <summary>The category's node, named by the category table's path; null, with an error line, when there is none.</summary>
    public Node? CategoryNode(BigEquipType category)
    {
        if (!Dress.FilePathTableDic.TryGetValue((int)category, out var record) || string.IsNullOrEmpty(record.path))
        {
            Log.Error($"category {(int)category} has no node path in the category table; it is not drawn");
            return null;
        }
        var node = transform.Find(record.path);
        if (node is null) Log.Error($"avatar '{transform.Name}' has no node '{record.path}' for category {(int)category}; it is not drawn");
        return node;
    }

    private Node? FixedNode(string name)
    {
        var node = transform.Find(name);
        if (node is null) Log.Error($"avatar '{transform.Name}' has no node '{name}'");
        return node;
    }

    private void Tint(string[] names, Color color)
    {
        foreach (var name in names)
            if (FixedNode(name)?.GetComponent<Image>() is { } image) image.Color = color;
    }

    private void RememberShown(Dictionary<BigEquipType, int>? map)
    {
        foreach (var category in DressCategories.All)
            shown[category] = map?.GetValueOrDefault(category, DressCategories.None) ?? DressCategories.None;
    }

    /// <summary>The movable parts this avatar shows, each with the key its placement is saved under.</summary>
    private IEnumerable<(BigEquipType Key, Node Node)> MovableWornNodes()
    {
        foreach (var (category, id) in shown)
        {
            if (id == DressCategories.None) continue;
            if (!Dress.FilePathTableDic.TryGetValue((int)category, out var record) || !record.ismovezoom) continue;
            if (CategoryNode(category) is { } node) yield return (record.typeID, node);
        }
    }

    private readonly record struct Placement(Vector2 Position, Vector3 Scale);
}
