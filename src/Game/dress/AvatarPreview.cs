using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// A scene component that shows a new boy and a new girl side by side, drawn as the editor starts them: the
/// initial part sets with the initial skin and hair colours of the settings. It lets the avatar art be looked
/// at, and captured, without the menus around it. The scene gives each avatar a panel to fit in.
/// </summary>
public sealed class AvatarPreview : Component
{
    public const string TypeName = nameof(AvatarPreview);
    public const string BoyPanel = "BoyPanel";
    public const string GirlPanel = "GirlPanel";

    public BodyItem? boy;
    public BodyItem? girl;

    public static void Register(ComponentRegistry registry) => registry.Register<AvatarPreview>(TypeName);

    protected override void Start()
    {
        var loader = InstalledLoader();
        var dress = LoadedCatalogue();
        var template = loader.LoadPrefab(AssetPath.BodyItem);
        if (template is null)
        {
            Log.Error($"the avatar template '{AssetPath.BodyItem}' is missing; the preview stays empty");
            return;
        }
        var skin = dress.ReadColorSetting(DressData.InitialSkinToneSetting).ToColor();
        var hair = dress.ReadColorSetting(DressData.InitialHairColorSetting).ToColor();
        boy = Show(template, loader, BoyPanel, AvatarType.Boy, skin, hair);
        girl = Show(template, loader, GirlPanel, AvatarType.Girl, skin, hair);
    }

    private BodyItem? Show(Template template, ILoader loader, string panelName, AvatarType type, Color skin, Color hair)
    {
        if (Node.Find(panelName) is not { } panel)
        {
            Log.Error($"the preview scene has no panel '{panelName}'; the {type} is not shown");
            return null;
        }
        var dress = DressData.Instance;
        dress.DressAvatarType = type;
        dress.SetInitialBodyData();
        var avatar = new BodyItem(Host.Scene.Instantiate(template, panel), loader);
        avatar.UpdateBodyData(dress.DressBodyDataDic);
        avatar.UpdateBodyColor(skin);
        avatar.UpdateHairColor(hair);
        FitInto(avatar.transform, panel);
        return avatar;
    }

    /// <summary>Scales the avatar down, never up, so that the whole of it fits its panel.</summary>
    private static void FitInto(Node avatar, Node panel)
    {
        var fit = MathF.Min(1f, MathF.Min(panel.Size.X / avatar.Size.X, panel.Size.Y / avatar.Size.Y));
        avatar.LocalScale = new Vector3(fit, fit, 1f);
    }

    /// <summary>
    /// The game's loader when the start-up installed one; otherwise one is installed here, as the game would, so the
    /// avatar template's sprites and the parts this component dresses come from one cache.
    /// </summary>
    private ILoader InstalledLoader()
    {
        if (LoaderManager.Instance.loader is { } installed) return installed;
        var loader = AssetBundleLoader.For(Host);
        LoaderManager.Instance.Init(loader, this);
        return loader;
    }

    /// <summary>The catalogue with its tables; when the scene runs without the game's launch, they are loaded here.</summary>
    private DressData LoadedCatalogue()
    {
        var dress = DressData.Instance;
        if (dress.DressUpTableDic.Count > 0) return dress;
        TableManager.Instance.Bind(Host.Resources.LoadText);
        dress.Init();
        return dress;
    }
}
