using DressUp.Engine;
using DressUp.Game.Tests.data;
using DressUp.Game.Tests.Support;
using DressUp.Platform.SaveFiles;
using QF;

namespace DressUp.Game.Tests.dress;

/// <summary>
/// The dress model on fixture tables and a save store in a temporary folder, bound as the start-up component binds
/// them. <see cref="Restart"/> drops the process's singletons and opens the same folder again, as a new launch would.
/// </summary>
public sealed class DressFixture : IDisposable
{
    public const string GlobalFile = "GlobleData/GlobleData.mirl";
    private static readonly DateTime Now = new(2026, 12, 22, 8, 30, 0, DateTimeKind.Utc);

    public DressFixture()
    {
        Log.AddSink(Lines);
        GameReset.All();
        BindStore();
        Tables[DressData.GlobalTablePath] = Table();
        Tables[DressData.ColorTablePath] = Table();
        Tables[DressData.FilePathTablePath] = Table();
        Tables[DressData.DressTablePath] = Table();
    }

    public TempFolder Folder { get; } = new();

    public RecordingLogSink Lines { get; } = new();

    /// <summary>Table texts by resource path; set them before <see cref="Load"/>.</summary>
    public Dictionary<string, string> Tables { get; } = new();

    public static SaveTypeTable Types()
    {
        var types = DressSaveTypes.NewTable();
        DressSaveTypes.RegisterAll(types);
        return types;
    }

    /// <summary>Loads the tables into the catalogue, as the game's launch does.</summary>
    public DressData Load()
    {
        DressData.Instance.Init();
        return DressData.Instance;
    }

    public void Restart()
    {
        GameReset.All();
        BindStore();
    }

    /// <summary>A table text: "[" on the first line, one record per line, "]" on the last.</summary>
    public static string Table(params string[] records) =>
        records.Length == 0 ? "[\n]" : "[\n" + string.Join(",\n", records) + "\n]";

    public static string Item(int id, BigEquipType category, int layer = 1, DressModel model = DressModel.Normal,
        int unlockType = 0, bool isActive = true) =>
        $$"""{"ID": {{id}}, "stringID": "", "BigEquipTypeID": {{(int)category}}, "bigEquipTypeName": "{{category}}", "layerIndex": {{layer}}, "dressModel": {{(int)model}}, "unlockType": {{unlockType}}, "isActive": {{(isActive ? "true" : "false")}}, "isNew": false, "isColor": false}""";

    public static string Setting(string name, string value) =>
        $$"""{"ID": 0, "stringID": "{{name}}", "desc": "", "param1": "{{value}}"}""";

    public static string Category(BigEquipType category, bool movable = true) =>
        $$"""{"ID": {{(int)category}}, "stringID": "", "path": "{{(int)category}}_{{category.ToString().ToLowerInvariant()}}", "typeID": {{(int)category}}, "isChangeColor": false, "ismovezoom": {{(movable ? "true" : "false")}}}""";

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        GameReset.All();
        Folder.Dispose();
    }

    private void BindStore()
    {
        TableManager.Instance.Bind(path => Tables.GetValueOrDefault(path));
        LocalDataManager.Instance.Bind(Folder.Path, Types(), () => Now);
        LocalDataManager.Instance.init();
    }
}
