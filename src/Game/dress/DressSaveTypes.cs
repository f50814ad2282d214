using DressUp.Platform.SaveFiles;

/// <summary>The dress model's types that save files hold; the start-up component registers them before the store opens.</summary>
public static class DressSaveTypes
{
    /// <summary>A table that holds the dress model's types, ready for <see cref="RegisterAll"/>.</summary>
    public static SaveTypeTable NewTable() => new(DressSaveJson.Default, new IntEnumConverter<BigEquipType>());

    public static void RegisterAll(SaveTypeTable types)
    {
        types.Register<Dictionary<BigEquipType, List<int>>>();
        types.Register<AvatarDressData>();
        types.Register<AvatarVec2>();
        types.Register<AvatarScale>();
        types.Register<AvatarDressData[]>();
        types.Register<AvatarVec2[]>();
        types.Register<AvatarScale[]>();
    }
}
