/// <summary>Resource paths, table paths and sprite groups of the game.</summary>
public static class AssetPath
{
    /// <summary>
    /// Template paths are given whole, because AssetBundleLoader.LoadPrefab adds no prefix. A path
    /// that matches no template yields null, not an exception, and that null stays cached until
    /// UnloadUnUsedAtlas clears it.
    /// </summary>
    public const string LoadingPanel = "Prefabs/Public/LoadingPanel";
    public const string Main = "Prefabs/Main";
    public const string DressPanel = "Prefabs/DressPanel";
    public const string HintPanel = "Prefabs/Public/HintPanel";
    public const string DraftOfferPanel = "Prefabs/Public/DraftOfferPanel";
    public const string UnsavedWorksPanel = "Prefabs/Public/UnsavedWorksPanel";
    public const string SignInPanel = "Prefabs/SignIn/SignInPanel";
    public const string WorksPanel = "Prefabs/Works/WorksPanel";
    public const string SaveWindows = "Prefabs/Public/SaveWindows";
    public const string EditWindows = "Prefabs/Public/EditWindows";
    public const string ExportPanel = "Prefabs/Public/ExportPanel";
    public const string BoxWindows = "Prefabs/Public/BoxWindows";
    public const string RewardPanel = "Prefabs/Reward/RewardPanel";
    public const string ShopPanel = "Prefabs/Shop/ShopPanel";
    public const string PraiseRewardPanel = "Prefabs/Public/PraiseRewardPanel";
    public const string CommunityWindows = "Prefabs/Public/CommunityWindows";
    public const string SettingsPanel = "Prefabs/Public/SettingsPanel";

    /// <summary>
    /// AvatarPreview instantiates this one template twice, for the boy and for the girl; when it is
    /// missing, it logs an error and shows neither.
    /// </summary>
    public const string BodyItem = "Prefabs/Dress/BodyItem";
    public const string WorksItem = "Prefabs/Works/WorksItem";
    public const string TypeItem = "Prefabs/Dress/TypeItem";
    public const string TabTip = "Prefabs/Dress/TabTip";
    public const string DressItemScroll = "Prefabs/Dress/DressItemScroll";
    public const string ColorItemScroll = "Prefabs/Dress/ColorItemScroll";
    public const string DressItem = "Prefabs/Dress/DressItem";
    public const string ColorItem = "Prefabs/Dress/ColorItem";
    public const string SignItem = "Prefabs/SignIn/SignItem";
    public const string RewardItem = "Prefabs/Reward/RewardItem";
    public const string ShopItem = "Prefabs/Shop/ShopItem";

    /// <summary>
    /// Table paths already carry the "Table/" folder, which TableManager.LoadTable does not add;
    /// LanguageManager, by contrast, prepends it to bare table names. A path without text makes
    /// LoadTable throw FileNotFoundException.
    /// </summary>
    public const string DressUp = "Table/deploy_dressup";
    public const string Filepath = "Table/filepath";
    public const string Color = "Table/total_color";
    public const string Global = "Table/global";
    public const string Attendance = "Table/attendance";
    public const string Shop = "Table/deploy_shop";

    /// <summary>
    /// Sprite groups are bare names, since GetGroupAssetsFromAB prepends "thumb/": "DressType"
    /// opens the bundle "thumb/DressType". Writing the prefix here would double it.
    /// </summary>
    public const string DressType = "DressType";
    public const string DressUI = "DressUI";
    public const string ShopUI = "ShopUI";
    public const string MainUI = "MainUI";
    public const string SignUI = "SignUI";
    /// <summary>
    /// The value lacks the "UI" ending of its neighbours, so the bundle is "thumb/Public".
    /// </summary>
    public const string PublicUI = "Public";
}
