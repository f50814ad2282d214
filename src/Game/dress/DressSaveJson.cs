using System.Text.Json.Serialization;

/// <summary>
/// The serialiser code of the dress model's stored types (<see cref="DressSaveTypes"/>), generated at build time. The
/// save-type table supplies the options files are written with; public fields are included here, where code is made.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<BigEquipType, List<int>>))]
[JsonSerializable(typeof(AvatarDressData))]
[JsonSerializable(typeof(AvatarVec2))]
[JsonSerializable(typeof(AvatarScale))]
[JsonSerializable(typeof(AvatarDressData[]))]
[JsonSerializable(typeof(AvatarVec2[]))]
[JsonSerializable(typeof(AvatarScale[]))]
public sealed partial class DressSaveJson : JsonSerializerContext;
