/*
 * Supplies the stored types, fixed clock and library factory shared by the save-file tests and the
 * burst process.
 */
using DressUp.Platform.SaveFiles;

namespace DressUp.Platform.Tests.SaveFiles;

/// <summary>
/// The numbers are part of the stored form: a map entry for Hands is written under the key "21".
/// </summary>
public enum Part
{
    None = 0,
    Body = 1,
    Hands = 21,
}

public class NamedRecord
{
    public int SaveNameID;
}

public class Spot
{
    public float x;
    public float y;
}

/// <summary>A record shaped like the game's stored ones: a base class, plain fields and enum-keyed maps.</summary>
public class Outfit : NamedRecord
{
    public bool shown;
    public string name = "";
    public string colour = "FFFFFF";
    public Dictionary<Part, Spot> places = new();
    public Dictionary<Part, int> worn = new();
}

public static class Fixtures
{
    public static readonly DateTime Now = new(2026, 12, 22, 21, 5, 9, DateTimeKind.Utc);
    /// <summary>
    /// Now in the form used in the names of files set aside; change both together.
    /// </summary>
    public const string Stamp = "20261222T210509Z";

    public static readonly SaveSettings OnDisk = new(SaveLocation.File);
    public static readonly SaveSettings InCache = new(SaveLocation.Cache);

    public static SaveTypeTable Types()
    {
        // Without the enum converter, registering the Part-keyed map throws.
        var types = new SaveTypeTable(FixtureJson.Default, new IntEnumConverter<Part>());
        types.Register<Outfit>();
        types.Register<Outfit[]>();
        types.Register<Dictionary<Part, List<int>>>();
        return types;
    }

    public static SaveFileLibrary Library(TempFolder folder) => Library(folder.Path);

    /// <summary>
    /// Returns a new library each time, so a second call reads what the first one wrote to disk.
    /// </summary>
    public static SaveFileLibrary Library(string folder) => new(folder, Types(), () => Now);
}
