using System.Collections;
using DressUp.Engine;
using QF;

/// <summary>
/// Writes the saves the disk refused again, every <see cref="IntervalSeconds"/> of real time while some are pending,
/// so a disk that has room or rights again gets them without the player doing anything.
/// </summary>
public sealed class PendingSaveRetry
{
    public const float IntervalSeconds = 15f;

    private readonly LocalDataManager store;
    private bool running;

    /// <param name="start">Runs the retry routine on a component that lives as long as the game.</param>
    public PendingSaveRetry(LocalDataManager store, Action<IEnumerator> start)
    {
        this.store = store;
        store.WriteFailed += _ =>
        {
            if (running) return;
            running = true;
            start(Retry());
        };
    }

    private IEnumerator Retry()
    {
        while (store.PendingWrites.Count > 0)
        {
            yield return new WaitRealSeconds(IntervalSeconds);
            store.RetryPendingWrites();
        }
        running = false;
    }
}
