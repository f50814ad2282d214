using System.Collections;
using System.Text.Json;
using DressUp.Engine;

/// <summary>
/// Keeps the open editor's avatar as a draft while it holds changes that were not saved: a change is written once
/// the avatar has stayed as it is for <see cref="QuietSeconds"/>, and at once when the app loses focus or quits, so
/// that a closed window loses nothing and never waits on a dialog. An avatar brought back to how the editor opened
/// it needs no draft. A draft the editor was reopened from stays unsaved until it is saved or given up. The
/// categories locked against the random dress are written with the draft; a lock alone makes no draft. A write the
/// disk refuses is tried again every <see cref="PendingSaveRetry.IntervalSeconds"/>.
/// </summary>
public sealed class DraftKeeper : Component
{
    /// <summary>Long enough that a drag or a typed word is written once, short enough that a crash loses little.</summary>
    public const float QuietSeconds = 1f;

    private readonly DraftStore store;
    private readonly bool reopenedDraft;
    private string? opened;
    private string? last;
    private string? lastLocks;
    private bool unwritten;
    private bool stopped;
    private Routine? pending;

    /// <param name="reopenedDraft">The editor shows a stored draft, which counts as unsaved from the start.</param>
    public DraftKeeper(DraftStore store, bool reopenedDraft)
    {
        this.store = store;
        this.reopenedDraft = reopenedDraft;
    }

    /// <summary>The editor is closing by a save or a discard: nothing more is written.</summary>
    public void Stop()
    {
        stopped = true;
        StopRoutine(pending);
        pending = null;
    }

    /// <summary>The avatar as it is now has just been saved: it is the one the editor counts changes from.</summary>
    public void Rebase()
    {
        StopRoutine(pending);
        pending = null;
        opened = last = null;
        unwritten = false;
        Update();
    }

    protected override void Update()
    {
        if (stopped || Current() is not { } avatar) return;
        var now = JsonSerializer.Serialize(avatar, DraftJson.Default.AvatarDressData);
        var locks = string.Join(',', DressData.Instance.LockedCategories.Order());
        if (opened is null)
        {
            opened = last = now;
            lastLocks = locks;
            return;
        }
        if (now == last && locks == lastLocks) return;
        last = now;
        lastLocks = locks;
        unwritten = true;
        StopRoutine(pending);
        pending = StartRoutine(WriteWhenQuiet());
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Flush();
    }

    protected override void OnApplicationQuit() => Flush();

    private IEnumerator WriteWhenQuiet()
    {
        yield return new WaitRealSeconds(QuietSeconds);
        pending = null;
        Flush();
    }

    private void Flush()
    {
        // The frame of a close may not have run Update since the last change: look once more.
        Update();
        if (stopped || !unwritten || Current() is not { } avatar) return;
        StopRoutine(pending);
        pending = null;
        var dress = DressData.Instance;
        if (!reopenedDraft && last == opened)
        {
            store.Remove();
            unwritten = false;
            return;
        }
        if (store.Write(new EditorDraft(dress.DressAvatarType, dress.isEdit, avatar, dress.LockedCategories.ToList()))) unwritten = false;
        // A full or read-only disk may take it later, as it does the works.
        else pending = StartRoutine(RetryLater());
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitRealSeconds(PendingSaveRetry.IntervalSeconds);
        pending = null;
        Flush();
    }

    private static AvatarDressData? Current()
    {
        var dress = DressData.Instance;
        return dress.DressBodyItem is { } body ? dress.SnapshotAvatar(body) : null;
    }
}
