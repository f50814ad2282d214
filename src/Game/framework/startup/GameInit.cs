using DressUp.Engine;
using QF;

/// <summary>The game's entry: installs the asset loader and, one frame later, launches the game.</summary>
public sealed class GameInit : IGame
{
    public Node? gameLanuchTf;

    public void InitGame()
    {
        var host = GameLanuch._instance!.Host;
        LoaderManager.Instance.Init(new AssetBundleLoader(host.Resources, host.Paths.StreamingAssetsPath, host.ReleaseUnusedTextures));
        EventCenter.AddListener(FrameEventType.FrameWorkLanuch, LaunchGame);
        gameLanuchTf = GameLanuch._instance.Node;
    }

    public void LaunchGame()
    {
        // The texts must be loaded before the first panel shows, or every translated label reads "NO___Id".
        CommonData.Instance.InitCommonTable();
        CommonData.Instance.InitDefaultLanguage();
        DressData.Instance.Init();
        DressData.Instance.BindWorks(WorksData.Instance);
        SignInData.Instance.Init();
        ShopData.Instance.Init();
        GameData.Instance.Init((interval, tick) => Tools.Instance.RepeatInterval(false, -1, interval, tick, null));
        PanelController.Instance.Open<Main>();
    }
}
