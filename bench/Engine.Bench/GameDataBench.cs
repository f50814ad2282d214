/*
 * Times three jobs on one booted game that Setup creates: filling a new dictionary with the item
 * table, saving work 1, and reading work 1 back from the store.
 */
using BenchmarkDotNet.Attributes;
using DressUp.Desktop.Bench;
using QF;

namespace DressUp.Bench;

/// <summary>Reading the item table, and saving and reading one work through the game's store.</summary>
[MemoryDiagnoser]
public class GameDataBench
{
    private const int WorkNumber = 1;
    private BenchGame game = null!;
    private AvatarDressData work = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        new WorkSeeder().SeedUpTo(WorkNumber);
        // Read once here, so SaveWork has real data to write and a failed seed stops the run
        // before anything is timed.
        work = WorksData.Instance.ReadWork(WorkNumber) ?? throw new InvalidDataException("the seeded work did not read back");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public int LoadItemTable()
    {
        var table = new Dictionary<int, DressUpJsonObject>();
        TableManager.Instance.LoadTable(DressData.DressTablePath, table);
        return table.Count;
    }

    [Benchmark]
    public void SaveWork() => WorksData.Instance.SaveAvatarDressData(WorkNumber, work);

    [Benchmark]
    public int ReadWork() => WorksData.Instance.ReadWork(WorkNumber)!.roleID;
}
