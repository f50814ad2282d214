using QF;

/// <summary>The analytics of the editor's tool buttons: one click event, named by the button.</summary>
public static class ToolClicks
{
    public const string ClickEvent = "moxa_click";
    public const string ClickNameProperty = "click_name";
    public const string Random = "click_random";
    public const string Undo = "click_refresh";
    public const string Redo = "click_redo";
    public const string Share = "click_share";

    public static void Track(string clickName) => UserTrackSDK.Instance.EventTrack(ClickEvent, ClickNameProperty, clickName);
}
