using DressUp.Engine;

/// <summary>The editor's tool bars and touch area, as the dress panel's template names them.</summary>
public static class EditorToolComponents
{
    public static void Register(ComponentRegistry registry)
    {
        registry.Register<MiddleFunction>(nameof(MiddleFunction));
        registry.Register<MoveItem>(nameof(MoveItem));
        registry.Register<PartNudge>(nameof(PartNudge));
        registry.Register<BubbleCharactersLeft>(nameof(BubbleCharactersLeft));
        registry.Register<DownFunction>(nameof(DownFunction));
    }
}
