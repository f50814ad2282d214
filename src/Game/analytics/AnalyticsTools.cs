using QF;

/// <summary>Convenience senders of app-analytics events; they send nothing while no implementation is set.</summary>
public class AnalyticsTools : SingleTon<AnalyticsTools>
{
    public const string DetailInsertAdEvent = "detail_insertad";
    public const string InsertSceneParameter = "insertscene";
    public const string InsertSceneValue = "level";

    public DetailInsertScene m_detailInsertScene;
    public DetailRewardItemScene m_detailRewardItemScene;

    public void EventTrack(string eventName, string parameter, string value) =>
        AnalyticsController.Instance.analyticsInstance?.EventTrack(eventName, parameter, value);

    /// <summary>Reports a closed interstitial; the scene is always reported as "level".</summary>
    public void EventDetailInsertADTrack(DetailInsertScene detailInsertScene) =>
        EventTrack(DetailInsertAdEvent, InsertSceneParameter, InsertSceneValue);
}
