using BenchmarkDotNet.Attributes;
using DressUp.Engine;
using DressUp.Desktop.Bench;
using QF;

namespace DressUp.Bench;

/// <summary>
/// The editor's hot paths with the editor open: building the item cells of its largest category, a frame's
/// engine work (update, layout, draw list) with the avatar on screen, and dressing the avatar in a whole outfit
/// (two saved outfits in turn, so every call changes the parts).
/// </summary>
[MemoryDiagnoser]
public class EditorBench
{
    private BenchGame game = null!;
    private DressPanel panel = null!;
    private CellListView list = null!;
    private List<int> ids = null!;
    private readonly List<Node> built = new();
    private BodyItem avatar = null!;
    private AvatarDressData[] outfits = null!;
    private int nextOutfit;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.OpenEditor();
        var dress = DressData.Instance;
        panel = (DressPanel)PanelController.Instance.panels[typeof(DressPanel).FullName!];
        var largest = DressCategories.All.MaxBy(c => dress.GetListByDressBigEquipType((int)c).Count);
        ids = dress.GetListByDressBigEquipType((int)largest);
        list = (CellListView)dress.DressScrollDic[largest];
        avatar = (BodyItem)dress.DressBodyItem!;
        new WorkSeeder().SeedUpTo(2);
        outfits = [WorksData.Instance.ReadWork(1)!, WorksData.Instance.ReadWork(2)!];
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public int BuildCellsOfLargestCategory()
    {
        var dress = DressData.Instance;
        for (var position = 0; position < ids.Count; position++)
        {
            var node = game.Host.Scene.Instantiate(panel.dressItem, list.Content);
            node.Name = nameof(DressItem) + ids[position];
            _ = new DressItem(node, list.CellGroup, ids[position], position, dress.GetDressForID(ids[position])!.dressModel);
            built.Add(node);
        }
        return built.Count;
    }

    [IterationCleanup(Target = nameof(BuildCellsOfLargestCategory))]
    public void RemoveBuiltCells()
    {
        foreach (var node in built) node.Destroy();
        built.Clear();
        game.Frame();
    }

    [Benchmark]
    public int EditorFrame()
    {
        game.Host.RequestRedraw();
        game.Frame();
        return game.Host.LastDrawList.Commands.Count;
    }

    [Benchmark]
    public void DressAvatar() => avatar.DressUpAll(outfits[nextOutfit++ % outfits.Length]);
}
