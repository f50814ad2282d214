using DressUp.Engine;
using QF;

/// <summary>
/// The editor's bottom bar: leave for the menu (after asking), undo the open category's last pick and redo what undo
/// took back, share a picture of the avatar, save it as a work. On a desktop Ctrl+Z, Ctrl+Y (or Ctrl+Shift+Z) and
/// Ctrl+S press undo, redo and save, Ctrl+E opens the picture export, and Esc with no dialog open presses Home.
/// Undo and redo are greyed out while the open category has nothing to step to.
/// </summary>
public sealed class DownFunction : Component
{
    public const string HomeBtnPath = "homeBtn";
    public const string BackBtnPath = "backBtn";
    public const string RedoBtnPath = "redoBtn";
    public const string ShareBtnPath = "shareBtn";
    public const string SaveBtnPath = "saveBtn";

    public Button homeBtn = null!;
    public Button backBtn = null!;
    public Button redoBtn = null!;
    public Button shareBtn = null!;
    public Button saveBtn = null!;

    private static DressData Dress => DressData.Instance;

    protected override void Awake()
    {
        homeBtn = UiBind.Get<Button>(Node, HomeBtnPath);
        backBtn = UiBind.Get<Button>(Node, BackBtnPath);
        redoBtn = UiBind.Get<Button>(Node, RedoBtnPath);
        shareBtn = UiBind.Get<Button>(Node, ShareBtnPath);
        saveBtn = UiBind.Get<Button>(Node, SaveBtnPath);
        homeBtn.OnClick.AddListener(GoHome);
        backBtn.OnClick.AddListener(BackCallBack);
        redoBtn.OnClick.AddListener(RedoCallBack);
        shareBtn.OnClick.AddListener(ShareCallBack);
        saveBtn.OnClick.AddListener(SaveCallBack);
        EventCenter.AddListener(FrameEventType.OnBackKey, BackKey);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(FrameEventType.OnBackKey, BackKey);

    protected override void Update()
    {
        var open = Dress.currentOpenGroup;
        backBtn.Interactable = PickHistory.CanUndo(open);
        redoBtn.Interactable = PickHistory.CanRedo(open);
        var input = Host.Input;
        if (input.GetShortcut(Key.Z, shift: false) && CanBeTapped(backBtn)) BackCallBack();
        else if ((input.GetShortcut(Key.Y) || input.GetShortcut(Key.Z, shift: true)) && CanBeTapped(redoBtn)) RedoCallBack();
        else if (input.GetShortcut(Key.S) && CanBeTapped(saveBtn)) SaveCallBack();
        else if (input.GetShortcut(Key.E) && CanBeTapped(shareBtn)) ExportCallBack();
    }

    /// <summary>Asks whether to leave; confirming discards the avatar and opens the menu.</summary>
    public void GoHome() => PanelController.Instance.Open<HintPanel>([FunctionNmaeType.DressPanel]);

    /// <summary>Puts back what the open category wore before its last pick; nothing happens when there is none.</summary>
    public void BackCallBack()
    {
        if (Dress.Worn?.Undo(Dress.currentOpenGroup) == true) ToolClicks.Track(ToolClicks.Undo);
    }

    /// <summary>Puts back what the open category's last undo took away; nothing happens when there is none.</summary>
    public void RedoCallBack()
    {
        if (Dress.Worn?.Redo(Dress.currentOpenGroup) == true) ToolClicks.Track(ToolClicks.Redo);
    }

    /// <summary>Opens the picture export for the editor's avatar.</summary>
    public void ExportCallBack()
    {
        if (Dress.Worn?.Body is { } body) PanelController.Instance.Open<ExportPanel>([body]);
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
