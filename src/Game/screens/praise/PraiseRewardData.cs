using QF;

/// <summary>Whether the one-time rating prompt is still due; it is shown at most once per installation.</summary>
public class PraiseRewardData : SingleTon<PraiseRewardData>
{
    public bool isRewardSave = true;

    /// <summary>True while the rating prompt has not been shown yet.</summary>
    public bool IsRewardSave
    {
        get
        {
            isRewardSave = LocalDataManager.Instance.ReadGlobleData(ConstClass.IsRewardSave, true);
            return isRewardSave;
        }
        set
        {
            isRewardSave = value;
            LocalDataManager.Instance.SaveGlobleData(ConstClass.IsRewardSave, value);
            // The prompt carries a reward: a crash must not let it be shown, and earned, a second time.
            LocalDataManager.Instance.SyncGlobleData();
        }
    }
}
