using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// Writes int-backed enumerations as their integer, and as the integer's decimal text when they are map keys,
/// so a map keyed by an enumeration is valid JSON and does not depend on the members' names.
/// </summary>
internal sealed class IntEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsEnum && Enum.GetUnderlyingType(typeToConvert) == typeof(int);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(IntEnumConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class IntEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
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
}
