/// <summary>The game's own events, all without argument.</summary>
public enum EventType
{
    /// <summary>
    /// Shares the number 0 with FrameEventType.OnMouseClickDown without clashing in EventCenter,
    /// because boxed enum equality also compares the type.
    /// </summary>
    UpdateDressMovePanel = 0,
    UpdateDressBg = 1,
    UpdateBodyColor = 2,
    UpdateHairColor = 3,
    UpdateBgColor = 4,
    UpdateDressColorBtn = 5,
    PutDressDecoration = 6,
    CloseColorPanel = 7,
    ShareForDress = 8,
    PlayMusic = 9,
    StopMusic = 10,
    OneSceondTimeUp = 11,
    SettingsChanged = 12,
}
