using DressUp.Engine;
using QF;

/// <summary>
/// Tells the player when the disk refuses a save. The store keeps the data in memory and reports every failed
/// write, and the draft store its first failure while the disk refuses it; one save may fail twice (the work number and the work), so failures close together give one toast.
/// </summary>
public static class SaveFailureToast
{
    /// <summary>Language-table id of the toast's text.</summary>
    public const int Text = 40;
    public const float QuietSeconds = 3f;

    public static void Watch(LocalDataManager store, DraftStore drafts, Time time)
    {
        float? lastShown = null;
        void Tell()
        {
            var now = time.RealtimeSinceStartup;
            if (lastShown is { } shown && now - shown < QuietSeconds) return;
            lastShown = now;
            FennickTools.Instance.ShowToastTip(ToastType.LangID, Text);
        }
        store.WriteFailed += _ => Tell();
        drafts.WriteFailed += Tell;
    }
}
