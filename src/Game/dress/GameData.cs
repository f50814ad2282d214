using QF;

/// <summary>
/// The game's small counters: the free random dresses left (kept in the global save data) and the countdown that
/// paces interstitial advertisements (in memory, so it starts again at every launch).
/// </summary>
public class GameData : SingleTon<GameData>
{
    public const int DefaultRandomNum = 3;
    /// <summary>Seconds between two interstitials, and before the first one.</summary>
    public const int InsertIntervalSeconds = 60;
    /// <summary>Seconds before an interstitial may follow an earned reward.</summary>
    public const int InsertIntervalAfterRewardSeconds = 90;
    public const float TickSeconds = 1f;

    public int randomNum = DefaultRandomNum;
    public int insertTime = InsertIntervalSeconds;
    public bool insertCanShow;

    private bool ticking;

    /// <summary>The free random dresses left; every write is stored at once.</summary>
    public int RandomNum
    {
        get
        {
            randomNum = LocalDataManager.Instance.ReadGlobleData(ConstClass.RandomDressNum, DefaultRandomNum);
            return randomNum;
        }
        set
        {
            randomNum = value;
            LocalDataManager.Instance.SaveGlobleData(ConstClass.RandomDressNum, value);
        }
    }

    /// <summary>
    /// Starts the endless one-second tick. <paramref name="repeatEvery"/> runs its action after every interval, without
    /// end and not at once: the toolbox's repeat on the tweening clock. Each tick broadcasts
    /// <see cref="EventType.OneSceondTimeUp"/>, to which <see cref="TimeUp"/> listens. A second call changes nothing,
    /// so the countdown never runs at twice the speed.
    /// </summary>
    public void Init(Action<float, Action> repeatEvery)
    {
        if (ticking) return;
        ticking = true;
        EventCenter.AddListener(EventType.OneSceondTimeUp, TimeUp);
        repeatEvery(TickSeconds, OnSecondTick);
    }

    /// <summary>One tick of the repeat.</summary>
    public void OnSecondTick() => EventCenter.Broadcast(EventType.OneSceondTimeUp);

    /// <summary>One second of the countdown; at 0 an interstitial may show, and the countdown waits there.</summary>
    public void TimeUp()
    {
        if (insertCanShow) return;
        insertTime--;
        // Reaching 0 from any value, not only from 1, so a countdown set to 0 or below still ends.
        if (insertTime > 0) return;
        insertTime = 0;
        insertCanShow = true;
    }
}
