/// <summary>
/// The order in which the avatar's category nodes are stacked. An exchange sort: each position is compared with
/// every later one and the two swap when the later layer is strictly lower. It is not stable, and the avatar
/// template's stacking depends on ties coming out exactly as this produces them.
/// </summary>
public static class DrawingOrder
{
    public static List<T> Sort<T>(IEnumerable<T> items, Func<T, int> layerOf)
    {
        var list = items.ToList();
        for (var i = 0; i < list.Count - 1; i++)
        for (var j = i + 1; j < list.Count; j++)
            if (layerOf(list[j]) < layerOf(list[i]))
                (list[i], list[j]) = (list[j], list[i]);
        return list;
    }
}
