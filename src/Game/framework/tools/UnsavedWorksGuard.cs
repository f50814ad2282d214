using QF;

/// <summary>
/// Asked when the window is closed: it writes what is pending once more and, when some works still are not on
/// disk, holds the close and shows which ones, so none is lost without the player knowing.
/// </summary>
public static class UnsavedWorksGuard
{
    public static bool HoldClose()
    {
        var store = LocalDataManager.Instance;
        if (!store.isInit) return false;
        store.RetryPendingWrites();
        if (WorksData.Instance.UnwrittenWorks().Count == 0) return false;
        PanelController.Instance.Open<UnsavedWorksPanel>([]);
        return true;
    }
}
