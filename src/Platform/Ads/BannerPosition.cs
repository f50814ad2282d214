/*
 * Chooses the screen edge for a native banner at its creation.
 */
namespace DressUp.Platform.Ads;

public enum BannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
}
