/*
 * Checks which SDK calls the mediation adapter makes for banner requests. The constructor installs
 * the adapter on the recording SDK of AdsFixture, each test asks it to show or hide a banner, and
 * BannerCalls gives the calls in order for comparison.
 */
using QF;

namespace DressUp.Game.Tests.ads;

public sealed class BannerTests : IDisposable
{
    private readonly AdsFixture ads = new();
    private readonly ADS_Mediation adapter;
    private readonly string unit = AdsFixture.Settings.Ads.NativeBannerUnitId;

    public BannerTests() => adapter = ads.InstallMediation();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Calls starting with "Load" are dropped because installing the adapter already records
    /// LoadNativeBannerPlugins, which is not an answer to a banner request.
    /// </summary>
    private List<string> BannerCalls() => ads.Sdk.Calls.Where(c => c.Contains("Banner") && !c.StartsWith("Load", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_banner_is_created_once_at_the_top_and_only_shown_after()
    {
        adapter.ShowBanner(AdPlacement.BannerTop);
        // Position 2 alone creates a banner at the bottom, but here one already exists, so the
        // request only shows it where it is.
        adapter.ShowBanner(2);

        Assert.Equal(
        [
            $"SetNativeBannerSize {unit} -1 50",
            $"CreateNativeBanner {unit} TopCenter '' native_banner_ad_unit",
            $"ShowNativeBanner {unit} True",
        ], BannerCalls());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void When_the_banner_loads_it_is_shown_only_if_it_was_still_wanted(bool stillWanted, bool shown)
    {
        adapter.ShowBanner(AdPlacement.BannerTop);
        if (!stillWanted) adapter.HideBanner();
        // Counted after the requests, so Skip leaves just what the load itself caused.
        var before = BannerCalls().Count;

        ads.Sdk.LoadBanner(unit);

        Assert.Equal([$"ShowNativeBanner {unit} {shown}"], BannerCalls().Skip(before));
    }

    [Fact]
    public void A_banner_asked_for_at_the_bottom_is_created_there()
    {
        adapter.ShowBanner(2);

        Assert.Contains($"CreateNativeBanner {unit} BottomCenter '' native_banner_ad_unit", BannerCalls());
    }
}
