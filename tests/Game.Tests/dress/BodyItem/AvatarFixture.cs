using DressUp.Engine;
using QF;

namespace DressUp.Game.Tests.dress.bodyitem;

/// <summary>
/// The shipped tables loaded into the catalogue, the shipped avatar template and sprite bundles, and a headless
/// host to instantiate avatars into, as the editor and the gallery make them.
/// </summary>
public sealed class AvatarFixture : IDisposable
{
    private readonly DressFixture dress = new();

    public AvatarFixture()
    {
        var content = Path.Combine(RepositoryRoot(), "content");
        var resources = new Resources(Path.Combine(content, "Resources"));
        TableManager.Instance.Bind(resources.LoadText);
        Dress = dress.Load();
        Loader = new AssetBundleLoader(resources, Path.Combine(content, "StreamingAssets"), () => { });
        Host = new HeadlessHost(resources: resources, sprites: Loader);
    }

    public DressData Dress { get; }
    public AssetBundleLoader Loader { get; }
    public HeadlessHost Host { get; }
    public RecordingLogSink Lines => dress.Lines;

    public IEnumerable<string> Errors => Lines.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>A new instance of the avatar template with its <see cref="global::BodyItem"/>.</summary>
    public global::BodyItem NewAvatar()
    {
        var template = Loader.LoadPrefab(AssetPath.BodyItem) ?? throw new InvalidOperationException("the avatar template is missing");
        return new global::BodyItem(Host.Scene.Instantiate(template), Loader);
    }

    /// <summary>The initial part set of a new boy or girl, as the editor starts it.</summary>
    public Dictionary<BigEquipType, int> InitialSet(AvatarType type)
    {
        Dress.DressAvatarType = type;
        Dress.SetInitialBodyData();
        return new Dictionary<BigEquipType, int>(Dress.DressBodyDataDic);
    }

    /// <summary>The first item of the category in table order that is a plain item, not the "none" entry.</summary>
    public int FirstItem(BigEquipType category) =>
        Dress.DressUpTableDic.Values.First(r => r.BigEquipTypeID == category && r.dressModel != DressModel.Delete).ID;

    public Node Part(global::BodyItem avatar, BigEquipType category) =>
        avatar.transform.Find(Dress.FilePathTableDic[(int)category].path!)!;

    public Sprite Sprite(string name) => Loader.GetABAsset<Sprite>(name) ?? throw new InvalidOperationException($"no sprite '{name}'");

    public void Dispose() => dress.Dispose();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DressUp.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (DressUp.slnx) is not above the test folder");
    }
}
