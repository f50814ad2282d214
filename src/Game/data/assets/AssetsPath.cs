/*
 * Fixes resource paths as compile-time constants; the loading panel's path is repeated in
 * AssetPath, so moving that template means changing both.
 */
namespace QF;

/// <summary>Resource paths the framework itself loads.</summary>
public static class AssetsPath
{
    public const string LoadingPanel = "Prefabs/Public/LoadingPanel";
    public const string Toast = "Windows/Toast";
    public const string ToastTip = "Prefabs/Common/ToastTip";
    public const string NoticeTip = "Prefabs/Common/NoticeTip";
    public const string HouseBanner = "Prefabs/Common/HouseBanner";
    public const string Language = "Table/default_language";
}
