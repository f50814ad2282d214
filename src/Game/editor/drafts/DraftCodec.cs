using System.Text.Json;

/// <summary>
/// The draft file's bytes: a JSON object with the gender, the edit flag and the avatar record. Reading trusts nothing
/// in the file: each field is checked on its own, and any field that is missing, of the wrong kind or out of range
/// makes the whole draft unreadable, since half an avatar is worse than the offer not being made.
/// </summary>
public static class DraftCodec
{
    /// <summary>Far beyond any real draft; a bigger file is not read at all.</summary>
    public const int MaxBytes = 64 * 1024;
    /// <summary>Bubble text can never be this long in the editor.</summary>
    public const int MaxTextLength = 256;
    /// <summary>Parts live within the avatar's frame; a place this far out is not one the editor made.</summary>
    public const float MaxPosition = 10_000f;
    public const float MaxScale = 100f;

    private const string GenderField = "gender";
    private const string EditsWorkField = "editsWork";
    private const string AvatarField = "avatar";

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
            var gender = ReadGender(Field(root, GenderField, JsonValueKind.Number));
            var editsWork = Field(root, EditsWorkField, JsonValueKind.True, JsonValueKind.False).GetBoolean();
            var avatar = ReadAvatar(Field(root, AvatarField, JsonValueKind.Object));
            if (editsWork && avatar.roleID <= 0)
                throw new InvalidDataException($"the draft edits a work but names work {avatar.roleID}");
            DropUnknownParts(avatar, isCatalogueItem);
            return new EditorDraft(gender, editsWork, avatar);
        }
    }

    private static JsonElement Field(JsonElement root, string name, params JsonValueKind[] kinds)
    {
        if (!root.TryGetProperty(name, out var value)) throw new InvalidDataException($"the draft has no '{name}'");
        if (!kinds.Contains(value.ValueKind)) throw new InvalidDataException($"the draft's '{name}' is a {value.ValueKind}");
        return value;
    }

    private static AvatarType ReadGender(JsonElement value)
    {
        if (value.TryGetInt32(out var number) && Enum.IsDefined((AvatarType)number)) return (AvatarType)number;
        throw new InvalidDataException($"the draft's gender {value.GetRawText()} is neither boy nor girl");
    }

    private static AvatarDressData ReadAvatar(JsonElement value)
    {
        AvatarDressData? avatar;
        try
        {
            avatar = value.Deserialize(DraftJson.Default.AvatarDressData);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"the draft's avatar cannot be read: {ex.Message}");
        }
        if (avatar is null) throw new InvalidDataException("the draft's avatar is null");
        if (avatar.Text.Length > MaxTextLength)
            throw new InvalidDataException($"the draft's bubble text is {avatar.Text.Length} characters long");
        foreach (var (category, place) in avatar.BodyVecDic)
            if (!Within(place.x, MaxPosition) || !Within(place.y, MaxPosition))
                throw new InvalidDataException($"the draft puts category {(int)category} at ({place.x}, {place.y})");
        foreach (var (category, scale) in avatar.BodyScaleDic)
            if (!IsScale(scale.scaleX) || !IsScale(scale.scaleY))
                throw new InvalidDataException($"the draft scales category {(int)category} by ({scale.scaleX}, {scale.scaleY})");
        return avatar;
    }

    private static void DropUnknownParts(AvatarDressData avatar, Func<BigEquipType, int, bool> isCatalogueItem)
    {
        foreach (var (category, id) in avatar.BodyDataDic.ToList())
        {
            if (id == DressCategories.None || isCatalogueItem(category, id)) continue;
            DressUp.Engine.Log.Error($"the draft wears item {id} in category {(int)category}, which the catalogue does not have there; it wears nothing there");
            avatar.BodyDataDic[category] = DressCategories.None;
        }
    }

    private static bool Within(float value, float limit) => float.IsFinite(value) && Math.Abs(value) <= limit;

    private static bool IsScale(float value) => float.IsFinite(value) && value > 0f && value <= MaxScale;
}
