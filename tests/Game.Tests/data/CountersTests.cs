/*
 * Checks how the ad counters and thresholds of QFGameData and QF.GameData are kept in the
 * preferences they share, and which of them each class holds in memory.
 */
using DressUp.Game.Tests.framework;
using QF;

namespace DressUp.Game.Tests.data;

public sealed class CountersTests : IDisposable
{
    private readonly PrefsFixture prefs = new();

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void Rewarded_video_count_survives_a_restart()
    {
        Assert.Equal(0, QFGameData.Instance.StimulateAdsNum);
        for (var i = 0; i < 3; i++) QFGameData.Instance.StimulateAdsNum += 1;

        prefs.Restart();

        Assert.Equal(3, QFGameData.Instance.StimulateAdsNum);
        Assert.Equal(3, QF.GameData.Instance.StimulateAdsNum);
        // The stored count can be read without this class having been initialized.
        Assert.False(QF.GameData.Instance.isInit);
    }

    [Fact]
    public void Each_class_keeps_its_own_copy_of_a_count_it_has_read()
    {
        // This first read matters: it makes the class keep 0, so the later 5 reaches the
        // preferences but not this copy.
        Assert.Equal(0, QF.GameData.Instance.IntsertAdsNum);

        QFGameData.Instance.IntsertAdsNum = 5;

        Assert.Equal(0, QF.GameData.Instance.IntsertAdsNum);
        Assert.Equal(5, QuilloData.Instance.GetInt("IntsertAdsNum", 0));
    }

    [Fact]
    public void Thresholds_are_read_from_the_preferences_every_time()
    {
        QF.GameData.Instance.StimulateAdsRequireNum = 2;
        // Written past both classes, straight into the preferences, to prove that thresholds are
        // not held in memory.
        QuilloData.Instance.SetInt("IntsertAdsRequireNum", 4);

        Assert.Equal(2, QFGameData.Instance.StimulateAdsRequireNum);
        Assert.Equal(4, QF.GameData.Instance.IntsertAdsRequireNum);
    }
}
