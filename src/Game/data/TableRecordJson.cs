using System.Text.Json.Serialization;

namespace QF;

/// <summary>The serialiser code of every table record type the game reads, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DressUpJsonObject))]
[JsonSerializable(typeof(ColorJsonObject))]
[JsonSerializable(typeof(GlobalJsonObject))]
[JsonSerializable(typeof(FilePathJsonObject))]
[JsonSerializable(typeof(LanguageInfoJsonObject))]
[JsonSerializable(typeof(LanguageJsonObject))]
[JsonSerializable(typeof(CommunityLinks))]
[JsonSerializable(typeof(AttendanceObject))]
[JsonSerializable(typeof(ShopJsonObject))]
public sealed partial class TableRecordJson : JsonSerializerContext;
