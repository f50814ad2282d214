using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// The editor's middle tool bar: the random dress with its free-use counter, the colour-palette button, the settings, the move
/// hint with its touch area, and the picture of the avatar for sharing. It follows the events of the editor's
/// cells and bottom bar from its creation until the dress panel goes.
/// </summary>
public sealed class MiddleFunction : Component
{
    public const string RandomTextPath = "randomBtn/bg/Text";
    public const string ColorBgPath = "colorBtn/bg";
    public const string MoveUIPath = "MoveUI";
    public const string RandomAdPath = "randomBtn/ad";
    public const string RandomPointPath = "randomBtn/bg";
    public const string ColorBtnPath = "colorBtn";
    public const string MovePanelPath = "MovePanel";
    public const string RandomBtnPath = "randomBtn";
    public const string SettingsBtnPath = "settingsBtn";
    public const string BodyPanelPath = "BodyPanel";

    public const string RandomTypeSetting = "randomtype";
    public const string RandomMustHaveSetting = "randommusthave";

    /// <summary>How long the buttons hidden for a picture stay hidden.</summary>
    public const float ShareHideSeconds = 1f;

    public Text randomText = null!;
    public Node colorBg = null!;
    public Node moveUI = null!;
    public Node randomAD = null!;
    public Node randomPoint = null!;
    public Node colorBtn = null!;
    public MoveItem? moveItem;
    public Button randomBtn = null!;
    public Button settingsBtn = null!;
    public bool isColorShow;
    public List<int> allList = new();
    public List<int> haveList = new();

    private Node bodyPanel = null!;
    private bool subscribed;
    private Tween? shareRestore;

    private static DressData Dress => DressData.Instance;

    protected override void Awake()
    {
        randomText = UiBind.Get<Text>(Node, RandomTextPath);
        colorBg = UiBind.Child(Node, ColorBgPath);
        moveUI = UiBind.Child(Node, MoveUIPath);
        randomAD = UiBind.Child(Node, RandomAdPath);
        randomPoint = UiBind.Child(Node, RandomPointPath);
        colorBtn = UiBind.Child(Node, ColorBtnPath);
        moveItem = Node.Find(MovePanelPath)?.GetComponent<MoveItem>();
        if (moveItem is null) Log.Error($"the editor's tool bar has no touch area at '{MovePanelPath}'; parts cannot be moved");
        randomBtn = UiBind.Get<Button>(Node, RandomBtnPath);
        settingsBtn = UiBind.Get<Button>(Node, SettingsBtnPath);
        bodyPanel = UiBind.Child(Node, BodyPanelPath);

        UiBind.Own<Button>(colorBtn).OnClick.AddListener(OpenColorPanel);
        randomBtn.OnClick.AddListener(RandomCallBack);
        settingsBtn.OnClick.AddListener(() => PanelController.Instance.Open<SettingsPanel>([]));

        EventCenter.AddListener(EventType.CloseColorPanel, CloseColorPanel);
        EventCenter.AddListener(EventType.UpdateDressMovePanel, UpdateMovePanel);
        EventCenter.AddListener(EventType.UpdateDressColorBtn, UpdateColorBtn);
        EventCenter.AddListener(EventType.ShareForDress, ShareForDress);
        subscribed = true;

        allList = HashList.ParseInts(Dress.GetGlobalData(RandomTypeSetting)?.param1, RandomTypeSetting);
        haveList = HashList.ParseInts(Dress.GetGlobalData(RandomMustHaveSetting)?.param1, RandomMustHaveSetting);
        UpdateRandomBtn();
    }

    /// <summary>Shows the free random dresses left, or the video mark when none is left.</summary>
    public void UpdateRandomBtn()
    {
        var left = GameData.Instance.RandomNum;
        randomText.Value = left.ToString(CultureInfo.InvariantCulture);
        randomAD.SetActive(left <= 0);
        randomPoint.SetActive(left > 0);
    }

    /// <summary>
    /// Dresses the avatar at random while free uses are left; with none left, a rewarded video refills them and
    /// the player taps again to dress.
    /// </summary>
    public void RandomCallBack()
    {
        var counters = GameData.Instance;
        if (counters.RandomNum <= 0)
        {
            AdRequests.RewardedVideo(AdPlacement.RewardRandom, OnRefillReward);
            return;
        }
        ToolClicks.Track(ToolClicks.Random);
        counters.RandomNum -= 1;
        UpdateRandomBtn();
        Dress.Worn?.DressAtRandom(map =>
            RandomDress.Fill(map, allList, haveList, Dress.RandomSource, Dress.GetRandomDressUpID, Dress.LockedCategories));
    }

    public void OpenColorPanel()
    {
        isColorShow = !isColorShow;
        colorBg.SetActive(isColorShow);
        if (Dress.ColorScrollDic.TryGetValue(Dress.currentOpenGroup, out var palette)) palette.SetCanvasActive(isColorShow);
    }

    public void CloseColorPanel()
    {
        if (!Dress.ColorScrollDic.TryGetValue(Dress.currentOpenGroup, out var palette)) return;
        isColorShow = false;
        colorBg.SetActive(false);
        palette.SetCanvasActive(false);
    }

    /// <summary>
    /// Binds the touch area to the open category's part, and shows the move hint, when that part is worn and movable.
    /// </summary>
    public void UpdateMovePanel()
    {
        if (moveItem is null) return;
        var body = Dress.Worn?.Body;
        body?.DressUpMove(moveItem, Dress.currentOpenGroup);
        var movable = body is not null && moveItem.Node.ActiveSelf;
        moveUI.SetActive(movable);
        moveItem.isStartMove = movable;
    }

    /// <summary>
    /// Shows the colour button for a category that is recoloured from a palette. A category marked as coloured
    /// that has no palette of its own gets no button: it would open nothing.
    /// </summary>
    public void UpdateColorBtn()
    {
        var open = Dress.currentOpenGroup;
        var coloured = Dress.FilePathTableDic.TryGetValue((int)open, out var record) && record.isChangeColor;
        colorBtn.SetActive(coloured && Dress.ColorScrollDic.ContainsKey(open));
    }

    /// <summary>
    /// Takes a picture of the avatar and shares it. The tool buttons, the move handle and the empty bubble's hint
    /// are hidden for the picture and come back a second later, whether a picture was taken or not.
    /// </summary>
    public void ShareForDress()
    {
        randomBtn.Node.SetActive(false);
        settingsBtn.Node.SetActive(false);
        colorBtn.SetActive(false);
        SetEditingAidsDrawn(false);
        var tools = FennickTools.Instance;
        if (tools.RequestPermission()) tools.SharePicture(bodyPanel, ShareType.DressPanel);
        shareRestore?.Kill();
        // A tween of the bar's own scale to where it is serves as the timer, so it ends with the bar.
        shareRestore = Host.Tweens.ScaleX(Node, 1f, ShareHideSeconds).WhenComplete(() =>
        {
            shareRestore = null;
            randomBtn.Node.SetActive(true);
            settingsBtn.Node.SetActive(true);
            SetEditingAidsDrawn(true);
            UpdateColorBtn();
        });
    }

    /// <summary>Drops the four event subscriptions; the dress panel asks for it when it closes, and it is safe twice.</summary>
    public void Delete()
    {
        if (!subscribed) return;
        subscribed = false;
        EventCenter.RemoveListener(EventType.CloseColorPanel, CloseColorPanel);
        EventCenter.RemoveListener(EventType.UpdateDressMovePanel, UpdateMovePanel);
        EventCenter.RemoveListener(EventType.UpdateDressColorBtn, UpdateColorBtn);
        EventCenter.RemoveListener(EventType.ShareForDress, ShareForDress);
    }

    protected override void OnDestroy() => Delete();

    private void OnRefillReward()
    {
        GameData.Instance.RandomNum = GameData.DefaultRandomNum;
        // What a watched video earned must not be lost to a crash or a closed window.
        LocalDataManager.Instance.SyncGlobleData();
        if (!IsDestroyed) UpdateRandomBtn();
    }

    /// <summary>
    /// The move handle and hint lie over the avatar, and an empty bubble invites typing; a picture of the avatar
    /// should show the avatar alone. A bubble that cannot be edited shows no hint.
    /// </summary>
    private void SetEditingAidsDrawn(bool drawn)
    {
        if (Dress.Worn?.Body.inputText is { } bubble) bubble.Interactable = drawn;
        foreach (var graphic in moveUI.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Enabled = drawn;
        if (moveItem is null) return;
        foreach (var graphic in moveItem.Node.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Enabled = drawn;
    }
}
