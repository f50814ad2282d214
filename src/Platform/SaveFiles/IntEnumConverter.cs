using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// Writes an int-backed enumeration as its integer, and as the integer's decimal text when it is a map key, so a map
/// keyed by an enumeration is valid JSON and does not depend on the members' names. One instance per enumeration, given
/// to the <see cref="SaveTypeTable"/>: a converter made for any enumeration at run time would need code generated then.
/// </summary>
public sealed class IntEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    public IntEnumConverter()
    {
        if (Enum.GetUnderlyingType(typeof(TEnum)) != typeof(int))
            throw new ArgumentException($"enumeration '{typeof(TEnum)}' is not int-backed", nameof(TEnum));
    }

    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetInt32();
        return Unsafe.As<int, TEnum>(ref value);
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Unsafe.As<TEnum, int>(ref value));

    public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new JsonException($"map key '{text}' is not an integer");
        return Unsafe.As<int, TEnum>(ref value);
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WritePropertyName(Unsafe.As<TEnum, int>(ref value).ToString(CultureInfo.InvariantCulture));
}
