namespace QF;

/// <summary>The advertising counters the ad SDK base counts rewarded videos with.</summary>
public class QFGameData : AdsCounters<QFGameData>
{
}
