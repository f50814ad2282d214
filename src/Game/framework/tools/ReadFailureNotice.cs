using System.Collections;
using QF;

/// <summary>
/// Tells the player, once a session, that some saved progress could not be read (a locked or denied file): the game
/// goes on without it and leaves the files alone. A failure before the texts are loaded is told once the loading
/// screen is gone, so the toast is not hidden under it.
/// </summary>
public sealed class ReadFailureNotice
{
    /// <summary>Language-table id of the toast's text.</summary>
    public const int Text = 201;

    private readonly LocalDataManager store;
    private readonly Action<IEnumerator> start;
    private bool ready;
    private bool told;

    /// <param name="start">Runs the wait for the loading screen on a component that lives as long as the game.</param>
    public ReadFailureNotice(LocalDataManager store, Action<IEnumerator> start)
    {
        this.store = store;
        this.start = start;
        store.ReadFailed += _ => TellOnce();
    }

    /// <summary>The texts and the toast layer are there now.</summary>
    public void GameShown()
    {
        ready = true;
        if (store.HadReadFailure) TellOnce();
    }

    private void TellOnce()
    {
        if (!ready || told) return;
        told = true;
        start(LoadingScreenWait.Then(() => FennickTools.Instance.ShowToastTip(ToastType.LangID, Text)));
    }
}
