using DressUp.Engine;
using QF;

/// <summary>The game's entry: installs the asset loader and, one frame later, launches the game.</summary>
public sealed class GameInit : IGame
{
    public Node? gameLanuchTf;

    public void InitGame(GameLanuch startUp)
    {
        LoaderManager.Instance.Init(AssetBundleLoader.For(startUp.Host), startUp);
        EventCenter.AddListener(FrameEventType.FrameWorkLanuch, LaunchGame);
        gameLanuchTf = startUp.Node;
    }

    public void LaunchGame()
    {
        // The texts must be loaded before the first panel shows, or every translated label reads "NO___Id".
        LoadTables(
            CommonData.Instance.InitCommonTable,
            CommonData.Instance.InitDefaultLanguage,
            DressData.Instance.Init,
            SignInData.Instance.Init,
            ShopData.Instance.Init);
        EarnedRewardsRepair.Run();
        DressData.Instance.BindWorks(WorksData.Instance);
        // The one scan of the works folder: odd entries are reported now, and saves only ask the numbers kept.
        _ = WorksData.Instance.Numbers;
        GameData.Instance.Init((interval, tick) => Tools.Instance.RepeatInterval(false, -1, interval, tick, null));
        PanelController.Instance.Open<Main>();
        if (DraftStore.Instance.Read() is { } draft) PanelController.Instance.Open<DraftOfferPanel>([draft]);
    }

    /// <summary>
    /// A damaged or missing table is a broken install, not a reason for a window that never shows the menu: the
    /// error is logged, the records read before it stay, and the launch goes on with the next table.
    /// </summary>
    private static void LoadTables(params Action[] loads)
    {
        foreach (var load in loads)
        {
            try
            {
                load();
            }
            catch (Exception ex) when (ex is InvalidDataException or FileNotFoundException)
            {
                Log.Error($"start-up goes on without part of a table: {ex.Message}");
            }
        }
    }
}
