using System.Text.Json.Serialization;

/// <summary>The serialiser code of the avatar inside a draft file, generated at build time: public fields, default options.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AvatarDressData))]
public sealed partial class DraftJson : JsonSerializerContext;
