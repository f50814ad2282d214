using QF;

/// <summary>
/// Tells the player, once a session, that some saved progress could not be read (a locked or denied file): the game
/// goes on without it and leaves the files alone. A failure before the texts are loaded is told when the game is shown.
/// </summary>
public sealed class ReadFailureNotice
{
    /// <summary>Language-table id of the toast's text.</summary>
    public const int Text = 201;

    private readonly LocalDataManager store;
    private bool ready;
    private bool told;

    public ReadFailureNotice(LocalDataManager store)
    {
        this.store = store;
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
        FennickTools.Instance.ShowToastTip(ToastType.LangID, Text);
    }
}
