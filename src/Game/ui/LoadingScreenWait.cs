using System.Collections;
using QF;

/// <summary>What must be seen waits for the loading screen to be gone: a toast under it would pass unread.</summary>
public static class LoadingScreenWait
{
    /// <summary>A routine that waits while the loading screen covers the game, then runs <paramref name="then"/>.</summary>
    public static IEnumerator Then(Action then)
    {
        while (PanelController.Instance.panels.TryGetValue(typeof(LoadingPanel).FullName!, out var loading)
               && !loading.isCaching && loading.panelTransform is { IsDestroyed: false, ActiveInHierarchy: true })
            yield return null;
        then();
    }
}
