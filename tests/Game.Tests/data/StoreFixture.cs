using DressUp.Engine;
using DressUp.Game.Tests.Support;
using DressUp.Platform.SaveFiles;
using QF;

namespace DressUp.Game.Tests.data;

public enum Slot
{
    None = 0,
    Body = 1,
    Hands = 21,
}

/// <summary>A record kept in a file of its own, like a saved work.</summary>
public class WorkRecord : LocalData
{
    public string roleName = "";
    public Dictionary<Slot, int> BodyDataDic = new();
}

/// <summary>
/// A save store on a temporary data folder, as the start-up component binds it. <see cref="Restart"/> drops the
/// process's singletons and opens the same folder again, as a new launch of the game would.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 22, 8, 30, 0, DateTimeKind.Utc);
    public const string Stamp = "20261222T083000Z";
    public const string GlobalFile = "GlobleData/GlobleData.mirl";

    public StoreFixture()
    {
        Log.AddSink(Lines);
        Bind();
    }

    public TempFolder Folder { get; } = new();

    public RecordingLogSink Lines { get; } = new();

    public LocalDataManager Store => LocalDataManager.Instance;

    public static SaveTypeTable Types()
    {
        var types = new SaveTypeTable(StoreFixtureJson.Default, new IntEnumConverter<Slot>());
        types.Register<WorkRecord>();
        types.Register<Dictionary<Slot, List<int>>>();
        return types;
    }

    public LocalDataManager Restart()
    {
        Bind();
        Store.init();
        return Store;
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        GameReset.All();
        Folder.Dispose();
    }

    private void Bind()
    {
        GameReset.All();
        Store.Bind(Folder.Path, Types(), () => Now);
    }
}
