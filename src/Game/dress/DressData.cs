using DressUp.Engine;
using QF;

/// <summary>
/// Everything the game knows about avatar parts: the four dress tables, the player's unlock set, the "new" marks
/// of this run and the state of the one editor that can be open (part map, colours, open category, undo stacks and
/// the registries of its cells).
/// </summary>
public class DressData : SingleTon<DressData>
{
    public const string DressTablePath = "Table/deploy_dressup";
    public const string FilePathTablePath = "Table/filepath";
    public const string ColorTablePath = "Table/total_color";
    public const string GlobalTablePath = "Table/global";

    public const string InitialMaleSetting = "initialmale";
    public const string InitialFemaleSetting = "initialfemale";
    public const string InitialSkinToneSetting = "initialskintone";
    public const string InitialHairColorSetting = "initialhaircolor";

    /// <summary>The palette of skin colours, shown with <see cref="BigEquipType.Body"/>; hair is the next type.</summary>
    public const int SkinPaletteType = 0;
    public const int HairPaletteType = 1;

    private const string UnnamedWorkPrefix = "Unnamed-";
    private const int FreeUnlockType = 0;

    /// <summary>The avatar of the open editor; none until an editor has been opened.</summary>
    public IAvatarView? DressBodyItem;
    /// <summary>The open editor's avatar with the one way its parts and colours change; none until an editor was opened.</summary>
    public WornParts? Worn;
    /// <summary>The open editor edits a saved work rather than building a new avatar.</summary>
    public bool isEdit;
    public Dictionary<int, DressUpJsonObject> DressUpTableDic = new();
    public Dictionary<int, FilePathJsonObject> FilePathTableDic = new();
    public Dictionary<int, ColorJsonObject> ColorTableDic = new();
    public Dictionary<string, GlobalJsonObject> GlobalTableDic = new();
    private Dictionary<BigEquipType, List<int>>? allUnlockItem;
    /// <summary>The edited work's number, name and face flag; replaced by a new record on every save.</summary>
    public AvatarDressData MyAvararDressData = new();
    /// <summary>The part map: the worn item id of every category 1 to 21, -1 for none. Reset in place, so holders of it stay current.</summary>
    public Dictionary<BigEquipType, int> DressBodyDataDic = new();
    public AvatarType DressAvatarType;
    public BigEquipType currentOpenGroup = BigEquipType.Body;
    /// <summary>The categories the random dress must leave as they are; kept with the draft, not with a work.</summary>
    public HashSet<BigEquipType> LockedCategories = new();
    public Color32 BodyColor = Color32.White;
    public Color32 HairColor = Color32.White;
    /// <summary>Items granted this run and not yet tapped; an item granted twice is in it twice.</summary>
    public List<int> DressNewList = new();
    public List<BigEquipType> DressTypeNewList = new();
    public Dictionary<BigEquipType, IDressListView> ColorScrollDic = new();
    /// <summary>Undo stacks: the ids worn before each pick, per category.</summary>
    public Dictionary<BigEquipType, Stack<int>> OldDressIDDic = new();
    /// <summary>Redo stacks: the ids that undo took back, per category.</summary>
    public Dictionary<BigEquipType, Stack<int>> RedoDressIDDic = new();
    public Dictionary<BigEquipType, Dictionary<int, IColorItemCell>> DressColorDic = new();
    public Dictionary<BigEquipType, IDressListView> DressScrollDic = new();
    public Dictionary<BigEquipType, ICategoryTab> DressTypeDic = new();
    public Dictionary<BigEquipType, Dictionary<int, IDressItemCell>> DressItemDic = new();

    private IWorkStore? works;

    public DressData()
    {
        InitDressBodyData();
        InitOldDressData();
    }

    /// <summary>The source of the random dress's draws; tests and reproducible runs give a seeded one.</summary>
    public Random RandomSource { get; set; } = new();

    /// <summary>Item ids unlocked for good, per category; read from the global save data on first use.</summary>
    public Dictionary<BigEquipType, List<int>> AllUnlockItem => allUnlockItem ??= ReadUnlockSet();

    /// <summary>Hands in the store of saved works, before the first <see cref="SaveDressData"/>.</summary>
    public void BindWorks(IWorkStore workStore) => works = workStore;

    public void Init()
    {
        QF.GameData.Instance.isInit = true;
        TableManager.Instance.LoadTable(DressTablePath, DressUpTableDic);
        TableManager.Instance.LoadTable(FilePathTablePath, FilePathTableDic);
        TableManager.Instance.LoadTable(ColorTablePath, ColorTableDic);
        TableManager.Instance.LoadTable(GlobalTablePath, GlobalTableDic);
    }

    public DressUpJsonObject? GetDressForID(int id) => TableTools.Instance.getDataByID(id, DressUpTableDic);

    public FilePathJsonObject? GetFilePathType(int id) => TableTools.Instance.getDataByID(id, FilePathTableDic);

    public GlobalJsonObject? GetGlobalData(string id) => TableTools.Instance.getDataByID(id, GlobalTableDic);

    /// <summary>The category's first item in table order, or none.</summary>
    public DressUpJsonObject? GetDressForBigEquipType(int bigID) =>
        DressUpTableDic.Values.FirstOrDefault(record => (int)record.BigEquipTypeID == bigID);

    /// <summary>The ids of all the category's items in table order, whatever their kind or state.</summary>
    public List<int> GetListByDressBigEquipType(int bigID) =>
        DressUpTableDic.Values.Where(record => (int)record.BigEquipTypeID == bigID).Select(record => record.ID).ToList();

    public List<ColorJsonObject> GetColorDataList(int id) =>
        ColorTableDic.Values.Where(record => record.type == id).ToList();

    /// <summary>The categories 1 to 21 from the lowest drawn to the top; a category's layer is its first item's.</summary>
    public List<BigEquipType> SortingDressItem()
    {
        var layers = DressCategories.All.ToDictionary(category => category, LayerOf);
        return DrawingOrder.Sort(DressCategories.All, category => layers[category]);
    }

    /// <summary>Records an unlocked item; the save data is written, and reaches the disk, only when the item is new.</summary>
    public void SaveAllUnlockItem(int bigID, int id)
    {
        if (!AddUnlock((BigEquipType)bigID, id)) return;
        LocalDataManager.Instance.SaveGlobleData(ConstClass.UnLockDressData, AllUnlockItem);
        // An unlock is what a watched video or a claimed gift earned: a crash or a closed window must not lose it.
        LocalDataManager.Instance.SyncGlobleData();
    }

    /// <summary>
    /// Adds the catalogue items <paramref name="ids"/> to the unlock set in the global save data without writing it:
    /// the caller writes it together with the mark that earned them (a bought bundle, a claimed day), so the disk never
    /// holds one without the other. Returns whether any item was new.
    /// </summary>
    public bool StageUnlocks(IEnumerable<int> ids)
    {
        var added = false;
        foreach (var id in ids)
            if (DressPicture.Find(id) is { } item) added |= AddUnlock(item.BigEquipTypeID, id);
        if (added) LocalDataManager.Instance.SaveGlobleData(ConstClass.UnLockDressData, AllUnlockItem);
        return added;
    }

    private bool AddUnlock(BigEquipType category, int id)
    {
        if (!AllUnlockItem.TryGetValue(category, out var unlocked))
        {
            Log.Error($"unlocked item {id} names category {(int)category}, which avatars do not have; it is not recorded");
            return false;
        }
        if (unlocked.Contains(id)) return false;
        unlocked.Add(id);
        return true;
    }

    /// <summary>Marks a granted item "new" once more, and its category when it is not marked yet.</summary>
    public void SaveDressNewID(int dressID)
    {
        DressNewList.Add(dressID);
        if (!DressUpTableDic.TryGetValue(dressID, out var record))
        {
            // The table's fallback record would mark an unrelated category.
            Log.Error($"granted item {dressID} is not in the catalogue; no category is marked new");
            return;
        }
        if (!DressTypeNewList.Contains(record.BigEquipTypeID)) DressTypeNewList.Add(record.BigEquipTypeID);
    }

    /// <summary>A random wearable item of the category (free and listed, or unlocked), or -1 when there is none.</summary>
    public int GetRandomDressUpID(int bigID)
    {
        var category = (BigEquipType)bigID;
        var unlocked = AllUnlockItem.GetValueOrDefault(category);
        var candidates = DressUpTableDic.Values
            .Where(record => record.BigEquipTypeID == category && (IsFree(record) || unlocked?.Contains(record.ID) == true))
            .Select(record => record.ID)
            .ToList();
        // Drawn even without candidates, so the sequence of draws does not depend on what the player owns.
        var pick = RandomSource.Next(candidates.Count);
        return candidates.Count == 0 ? DressCategories.None : candidates[pick];
    }

    public void InitDressBodyData()
    {
        foreach (var category in DressCategories.All) DressBodyDataDic[category] = DressCategories.None;
    }

    public void InitOldDressData()
    {
        OldDressIDDic.Clear();
        RedoDressIDDic.Clear();
        foreach (var category in DressCategories.All)
        {
            OldDressIDDic[category] = new Stack<int>();
            RedoDressIDDic[category] = new Stack<int>();
        }
    }

    /// <summary>Starts the editor: nothing worn, no undo, then the initial part set of <see cref="DressAvatarType"/>.</summary>
    public void SetInitialBodyData()
    {
        InitDressBodyData();
        InitOldDressData();
        var settingName = DressAvatarType == AvatarType.Girl ? InitialFemaleSetting : InitialMaleSetting;
        foreach (var id in HashList.ParseInts(GetGlobalData(settingName)?.param1, settingName))
        {
            // A later id of the same category replaces an earlier one.
            if (DressUpTableDic.TryGetValue(id, out var record) && DressCategories.IsWorn(record.BigEquipTypeID))
                DressBodyDataDic[record.BigEquipTypeID] = id;
            else
                Log.Error($"setting '{settingName}' names item {id}, which is not a wearable catalogue item; it is skipped");
        }
    }

    /// <summary>Ends the editor state; the part map, the undo stacks, the avatar and the record stay as they are.</summary>
    public void CleanDressData()
    {
        isEdit = false;
        DressItemDic = new Dictionary<BigEquipType, Dictionary<int, IDressItemCell>>();
        DressTypeDic = new Dictionary<BigEquipType, ICategoryTab>();
        DressScrollDic = new Dictionary<BigEquipType, IDressListView>();
        DressColorDic = new Dictionary<BigEquipType, Dictionary<int, IColorItemCell>>();
        ColorScrollDic = new Dictionary<BigEquipType, IDressListView>();
        currentOpenGroup = BigEquipType.Body;
        BodyColor = ReadColorSetting(InitialSkinToneSetting);
        HairColor = ReadColorSetting(InitialHairColorSetting);
    }

    /// <summary>The skin or hair colour a setting holds; a setting that does not parse gives opaque white.</summary>
    public Color32 ReadColorSetting(string settingName) =>
        Color32.FromHexDigits(GetGlobalData(settingName)?.param1, Color32.White, $"setting '{settingName}'");

    /// <summary>Re-checks the marks of every swatch of the category's palette, when it has one.</summary>
    public void UpdateColorItemSelect(int bidID)
    {
        if (!DressColorDic.TryGetValue((BigEquipType)bidID, out var cells)) return;
        foreach (var (_, cell) in cells.OrderBy(entry => entry.Key)) cell.checkImage();
    }

    /// <summary>Asks every item cell of the category, from position 0 upward, to match the part map again.</summary>
    public void UpdateDressItemSelect(int bidID)
    {
        var category = (BigEquipType)bidID;
        if (!DressBodyDataDic.ContainsKey(category)) return;
        if (!DressItemDic.TryGetValue(category, out var cells)) return;
        foreach (var (_, cell) in cells.OrderBy(entry => entry.Key)) cell.OnSelect();
    }

    /// <summary>
    /// Saves the edited avatar as a work: a new number for a new avatar or when <paramref name="asNew"/> asks for a
    /// copy, the work's own number when editing one. An empty name becomes "Unnamed-" and the latest work number.
    /// When no fresh number is left, nothing is saved and no work is written over.
    /// </summary>
    public SaveResult SaveDressData(string roleName, bool asNew = false)
    {
        var store = works ?? throw new InvalidOperationException("DressData saves a work before the work store was bound");
        var body = DressBodyItem ?? throw new InvalidOperationException("there is no editor avatar to save");
        var reserved = isEdit && !asNew ? MyAvararDressData.roleID : store.ReserveNumber();
        if (reserved is not { } number) return SaveResult.NoNumber;
        var record = SnapshotAvatar(body);
        record.roleID = number;
        record.roleName = string.IsNullOrEmpty(roleName) ? UnnamedWorkPrefix + store.LatestNumber : roleName;
        MyAvararDressData = record;
        return store.SaveAvatarDressData(number, record);
    }

    /// <summary>
    /// The editor's avatar as a work record would hold it: parts, colours, places, scales, bubble text and face flag;
    /// an edited work keeps its number and name, a new avatar has neither yet.
    /// </summary>
    public AvatarDressData SnapshotAvatar(IAvatarView body) => new()
    {
        BodyColor = BodyColor.ToRgbHex(),
        HairColor = HairColor.ToRgbHex(),
        BodyDataDic = new Dictionary<BigEquipType, int>(DressBodyDataDic),
        Text = body.GetDialogText(),
        BodyVecDic = body.GetBodyPos(),
        BodyScaleDic = body.GetBodyScale(),
        isBrowShow = body.isBrowShow,
        roleID = isEdit ? MyAvararDressData.roleID : 0,
        roleName = isEdit ? MyAvararDressData.roleName : "",
    };

    private static bool IsFree(DressUpJsonObject record) =>
        record.unlockType == FreeUnlockType && record.isActive && record.dressModel != DressModel.Delete;

    private int LayerOf(BigEquipType category)
    {
        if (GetDressForBigEquipType((int)category) is { } first) return first.layerIndex;
        Log.Error($"category {(int)category} has no item, so no layer; it is drawn lowest");
        return int.MinValue;
    }

    /// <summary>The stored set, with every category 1 to 21 present even when the stored map lacks some.</summary>
    private static Dictionary<BigEquipType, List<int>> ReadUnlockSet()
    {
        var stored = LocalDataManager.Instance.ReadGlobleData(ConstClass.UnLockDressData, new Dictionary<BigEquipType, List<int>>());
        return DressCategories.All.ToDictionary(category => category, category => stored.GetValueOrDefault(category) ?? new List<int>());
    }
}
