using DressUp.Engine;
using QF;

/// <summary>
/// The editor's bottom bar: leave for the menu (after asking), undo the open category's last pick, share a picture
/// of the avatar, save it as a work. On a desktop Ctrl+Z and Ctrl+S press undo and save, and Esc with no dialog
/// open presses Home.
/// </summary>
public sealed class DownFunction : Component
{
    public const string HomeBtnPath = "homeBtn";
    public const string BackBtnPath = "backBtn";
    public const string ShareBtnPath = "shareBtn";
    public const string SaveBtnPath = "saveBtn";

    public Button homeBtn = null!;
    public Button backBtn = null!;
    public Button shareBtn = null!;
    public Button saveBtn = null!;

    private static DressData Dress => DressData.Instance;

    protected override void Awake()
    {
        homeBtn = UiBind.Get<Button>(Node, HomeBtnPath);
        backBtn = UiBind.Get<Button>(Node, BackBtnPath);
        shareBtn = UiBind.Get<Button>(Node, ShareBtnPath);
        saveBtn = UiBind.Get<Button>(Node, SaveBtnPath);
        homeBtn.OnClick.AddListener(GoHome);
        backBtn.OnClick.AddListener(BackCallBack);
        shareBtn.OnClick.AddListener(ShareCallBack);
        saveBtn.OnClick.AddListener(SaveCallBack);
        EventCenter.AddListener(FrameEventType.OnBackKey, BackKey);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(FrameEventType.OnBackKey, BackKey);

    protected override void Update()
    {
        var input = Host.Input;
        if (input.GetShortcut(Key.Z) && CanBeTapped(backBtn)) BackCallBack();
        else if (input.GetShortcut(Key.S) && CanBeTapped(saveBtn)) SaveCallBack();
    }

    /// <summary>Asks whether to leave; confirming discards the avatar and opens the menu.</summary>
    public void GoHome() => PanelController.Instance.Open<HintPanel>([FunctionNmaeType.DressPanel]);

    /// <summary>Puts back what the open category wore before its last pick; nothing happens when there is none.</summary>
    public void BackCallBack()
    {
        var open = Dress.currentOpenGroup;
        if (!Dress.OldDressIDDic.TryGetValue(open, out var previous) || previous.Count == 0) return;
        ToolClicks.Track(ToolClicks.Undo);
        var map = Dress.DressBodyDataDic;
        map[open] = previous.Pop();
        // Drawn like a pick, so the touch area follows whether the category now wears a part.
        LiveAvatar.Redraw(map);
        Dress.UpdateDressItemSelect((int)open);
    }

    public void ShareCallBack()
    {
        ToolClicks.Track(ToolClicks.Share);
        EventCenter.Broadcast(EventType.ShareForDress);
    }

    public void SaveCallBack() => PanelController.Instance.Open<SaveWindows>([]);

    private void BackKey()
    {
        if (CanBeTapped(homeBtn)) GoHome();
    }

    /// <summary>
    /// A shortcut does what a tap on its button would, so it is taken only when a tap could reach the button: not
    /// while a dialog, the loading screen or an advertisement lies over the editor.
    /// </summary>
    private bool CanBeTapped(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable) return false;
        var node = button.Node;
        var hit = Host.Events.Raycast(node.ScreenRect.Center);
        return hit is not null && (hit == node || hit.IsChildOf(node));
    }
}
