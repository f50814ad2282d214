using System.Text.Json;
using DressUp.Engine;
using DressUp.Platform.SaveFiles;

/// <summary>
/// The draft file's bytes: a JSON object with the gender, the edit flag, the avatar record and the locked categories
/// (optional, so drafts written before locks existed still read). Reading trusts nothing in the file: each field is
/// checked on its own, and one that is of the wrong kind or out of range takes its default with a log line while the
/// rest of the draft stands. Only bytes that are not a JSON object are unreadable.
/// </summary>
public static class DraftCodec
{
    /// <summary>Far beyond any real draft; a bigger file is not read at all.</summary>
    public const int MaxBytes = 64 * 1024;
    /// <summary>Bubble text can never be this long in the editor.</summary>
    public const int MaxTextLength = 256;

    private const string GenderField = "gender";
    private const string EditsWorkField = "editsWork";
    private const string AvatarField = "avatar";
    private const string LocksField = "locks";

    public static byte[] Encode(EditorDraft draft)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber(GenderField, (int)draft.Gender);
            writer.WriteBoolean(EditsWorkField, draft.EditsWork);
            writer.WritePropertyName(AvatarField);
            JsonSerializer.Serialize(writer, draft.Avatar, DraftJson.Default.AvatarDressData);
            writer.WriteStartArray(LocksField);
            foreach (var category in draft.LockedCategories.Order()) writer.WriteNumberValue((int)category);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The draft the bytes hold. A worn id that <paramref name="isCatalogueItem"/> does not know for its category (an
    /// item the catalogue no longer has) is dropped with a log line; everything else wrong throws.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a draft this game could have written.</exception>
    public static EditorDraft Decode(ReadOnlySpan<byte> bytes, Func<BigEquipType, int, bool> isCatalogueItem)
    {
        if (bytes.Length > MaxBytes) throw new InvalidDataException($"the draft is {bytes.Length} bytes, more than {MaxBytes}");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"the draft is not JSON: {ex.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the draft is not a JSON object");
            var gender = ReadGender(root);
            var editsWork = root.TryGetProperty(EditsWorkField, out var edits) && edits.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? edits.GetBoolean()
                : Default(EditsWorkField, false);
            var avatar = root.TryGetProperty(AvatarField, out var stored) && stored.ValueKind == JsonValueKind.Object
                ? ReadAvatar(stored)
                : Default(AvatarField, new AvatarDressData());
            if (editsWork && avatar.roleID <= 0)
            {
                Log.Error($"the draft edits a work but names work {avatar.roleID}; it goes on as a new avatar");
                editsWork = false;
            }
            DropUnknownParts(avatar, isCatalogueItem);
            return new EditorDraft(gender, editsWork, avatar, ReadLocks(root));
        }
    }

    private static AvatarType ReadGender(JsonElement root)
    {
        if (root.TryGetProperty(GenderField, out var value) && value.ValueKind == JsonValueKind.Number
            && value.TryGetInt32(out var number) && Enum.IsDefined((AvatarType)number))
            return (AvatarType)number;
        return Default(GenderField, AvatarType.Girl);
    }

    private static List<BigEquipType> ReadLocks(JsonElement root)
    {
        if (!root.TryGetProperty(LocksField, out var stored)) return [];
        if (stored.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"the draft's field '{LocksField}' is not a list; no category stays locked");
            return [];
        }
        var locks = new List<BigEquipType>();
        foreach (var value in stored.EnumerateArray())
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && DressCategories.IsWorn((BigEquipType)number))
                locks.Add((BigEquipType)number);
            else
                Log.Error($"the draft locks {value.GetRawText()}, which is not a category; that lock is dropped");
        }
        return locks;
    }

    private static T Default<T>(string field, T fallback)
    {
        Log.Error($"the draft's field '{field}' is missing or not valid; it takes its default, {fallback}");
        return fallback;
    }

    private static AvatarDressData ReadAvatar(JsonElement value)
    {
        var read = FieldMender.Reads(value, DraftJson.Default.AvatarDressData, out _)
            ? value
            : FieldMender.Mend(value, DraftJson.Default.AvatarDressData,
                (field, why) => Log.Error($"the draft's avatar field '{field}' is not valid ({why}); it takes its default"));
        if (read?.Deserialize(DraftJson.Default.AvatarDressData) is not { } avatar) return Default(AvatarField, new AvatarDressData());
        if (avatar.Text.Length > MaxTextLength)
        {
            Log.Error($"the draft's bubble text is {avatar.Text.Length} characters long; it is cut to {MaxTextLength}");
            avatar.Text = avatar.Text[..MaxTextLength];
        }
        AvatarRecordCheck.Mend(avatar, "the draft");
        return avatar;
    }

    private static void DropUnknownParts(AvatarDressData avatar, Func<BigEquipType, int, bool> isCatalogueItem)
    {
        foreach (var (category, id) in avatar.BodyDataDic.ToList())
        {
            if (id == DressCategories.None || isCatalogueItem(category, id)) continue;
            Log.Error($"the draft wears item {id} in category {(int)category}, which the catalogue does not have there; it wears nothing there");
            avatar.BodyDataDic[category] = DressCategories.None;
        }
    }
}
