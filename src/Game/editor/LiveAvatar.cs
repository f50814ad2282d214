using QF;

/// <summary>The open editor's avatar, as the cells and the panel redraw it.</summary>
public static class LiveAvatar
{
    /// <summary>The editor's avatar; none while no editor has built one.</summary>
    public static BodyItem? Body => DressData.Instance.DressBodyItem as BodyItem;

    /// <summary>Draws <paramref name="map"/> on the live avatar and tells the tools that the worn parts changed.</summary>
    public static void Redraw(Dictionary<BigEquipType, int> map)
    {
        if (Body is not { } body) return;
        body.UpdateBodyData(map);
        EventCenter.Broadcast(EventType.UpdateDressMovePanel);
    }
}
