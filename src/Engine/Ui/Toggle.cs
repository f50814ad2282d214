namespace DressUp.Engine;

/// <summary>An on/off switch; its check graphic shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public Graphic? Graphic { get => graphic; set { graphic = value; ShowState(); } }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnOthersOff(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowState();
        if (value) group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (graphic is not null) graphic.Hidden = !isOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        group?.Register(this);
        ShowState();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OnValueChanged = new UiEvent<bool>();
        graphic = map.Map(graphic);
        // The copy joins its group when it wakes, once the group's copy has its own list.
        group = map.Map(group);
    }
}
