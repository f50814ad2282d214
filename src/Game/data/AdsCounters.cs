/*
 * Keeps four integer counters in QuilloData under keys that do not depend on T. Two of them are
 * cached in fields and written through on every set; the two Require counters go to the store each
 * time. A subclass that has already cached a count does not see a later set made through another
 * subclass.
 */
namespace QF;

/// <summary>
/// The advertising counters in the stored preferences. The two counter classes that share these keys each keep
/// their own in-memory copy of the counts, read once on first use.
/// </summary>
public abstract class AdsCounters<T> : SingleTon<T> where T : AdsCounters<T>, new()
{
    private const string IntsertAdsNumKey = "IntsertAdsNum";
    private const string StimulateAdsNumKey = "StimulateAdsNum";
    private const string IntsertAdsRequireNumKey = "IntsertAdsRequireNum";
    private const string StimulateAdsRequireNumKey = "StimulateAdsRequireNum";
    /// <summary>
    /// Marks a field as not loaded yet, so it must stay distinct from real counts; Absent is what a
    /// key missing from the store reads as.
    /// </summary>
    private const int NotRead = -1;
    private const int Absent = 0;

    /// <summary>
    /// Holds -1 until the property is first used, so read the count through the property.
    /// </summary>
    public int intsertAdsNum = NotRead;
    public int stimulateAdsNum = NotRead;

    public int IntsertAdsNum
    {
        get => intsertAdsNum == NotRead ? intsertAdsNum = QuilloData.Instance.GetInt(IntsertAdsNumKey, Absent) : intsertAdsNum;
        set
        {
            intsertAdsNum = value;
            QuilloData.Instance.SetInt(IntsertAdsNumKey, value);
        }
    }

    public int StimulateAdsNum
    {
        get => stimulateAdsNum == NotRead ? stimulateAdsNum = QuilloData.Instance.GetInt(StimulateAdsNumKey, Absent) : stimulateAdsNum;
        set
        {
            stimulateAdsNum = value;
            QuilloData.Instance.SetInt(StimulateAdsNumKey, value);
        }
    }

    public int IntsertAdsRequireNum
    {
        get => QuilloData.Instance.GetInt(IntsertAdsRequireNumKey, Absent);
        set => QuilloData.Instance.SetInt(IntsertAdsRequireNumKey, value);
    }

    public int StimulateAdsRequireNum
    {
        get => QuilloData.Instance.GetInt(StimulateAdsRequireNumKey, Absent);
        set => QuilloData.Instance.SetInt(StimulateAdsRequireNumKey, value);
    }
}
