using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// The one draft file, "draft.json" in the data folder. Writes are atomic, so a crash mid-write leaves the last draft
/// whole. A draft that cannot be read is moved aside as "draft.json.corrupt-&lt;utc time&gt;" with a log line and is
/// not offered; the game then starts as if there were none.
/// </summary>
public class DraftStore : SingleTon<DraftStore>
{
    public const string FileName = "draft.json";

    private string? dataFolder;
    private Func<DateTime>? utcNow;

    /// <exception cref="InvalidOperationException">The store is not bound to a data folder yet.</exception>
    public string FilePath => Path.Combine(dataFolder ?? throw Unbound(), FileName);

    /// <summary>Points the store at the data folder and the clock that dates a draft set aside; start-up does it.</summary>
    public void Bind(string folder, Func<DateTime> clock)
    {
        dataFolder = folder;
        utcNow = clock;
    }

    /// <summary>Where the draft's bytes go; tests put a writer here that fails as a full disk does.</summary>
    internal Action<string, byte[]> DiskWriter { get; set; } = (file, bytes) => AtomicFile.WriteAllBytes(file, bytes);

    /// <summary>
    /// Raised when a write fails after the last one succeeded: once while the disk keeps refusing, so the player is
    /// told once and the retries stay quiet.
    /// </summary>
    public event Action? WriteFailed;

    private bool failing;

    /// <summary>Stores the draft; false when the disk refuses it (the editor keeps the avatar and writes it again later).</summary>
    public bool Write(EditorDraft draft)
    {
        try
        {
            DiskWriter(FilePath, DraftCodec.Encode(draft));
            if (failing) Log.Info($"the draft reached {FilePath} after all");
            failing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (failing) return false;
            failing = true;
            Log.Error($"the draft could not be written to {FilePath}: {ex.Message}; it is written again later");
            WriteFailed?.Invoke();
            return false;
        }
    }

    /// <summary>The stored draft, or null when there is none or it was unreadable and has been set aside.</summary>
    public EditorDraft? Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return null;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > DraftCodec.MaxBytes) throw new InvalidDataException($"the draft is {length} bytes, more than {DraftCodec.MaxBytes}");
            var dress = DressData.Instance;
            var draft = DraftCodec.Decode(DataFile.ReadAllBytes(path),
                (category, id) => dress.DressUpTableDic.TryGetValue(id, out var record) && record.BigEquipTypeID == category);
            return draft.EditsWork && WorksData.Instance.ReadWork(draft.Avatar.roleID) is null ? AsNewAvatar(draft) : draft;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, ex.Message);
            return null;
        }
    }

    /// <summary>Forgets the draft: the avatar was saved or given up.</summary>
    public void Remove()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the draft {FilePath} could not be removed: {ex.Message}");
        }
    }

    /// <summary>The work the draft edits is gone: saving over a missing file would bring back a number out of turn.</summary>
    private static EditorDraft AsNewAvatar(EditorDraft draft)
    {
        Log.Error($"the draft edits work {draft.Avatar.roleID}, which is not in the gallery; it goes on as a new avatar");
        draft.Avatar.roleID = 0;
        draft.Avatar.roleName = "";
        return draft with { EditsWork = false };
    }

    private static InvalidOperationException Unbound() => new("the draft store is not bound to a data folder yet");

    private void SetAside(string path, string reason)
    {
        if (CorruptFile.SetAside(path, (utcNow ?? throw Unbound())(), out var error) is { } aside)
            Log.Error($"the draft {path} is unreadable ({reason}); moved to {aside}, nothing is offered");
        else
            Log.Error($"the draft {path} is unreadable ({reason}) and could not be moved aside ({error}); nothing is offered");
    }
}
