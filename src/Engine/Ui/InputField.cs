using System.Text;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// A one-line text box: a click focuses it, typed text goes in at the caret, Backspace/Delete/arrows/Home/End
/// edit, Ctrl+V pastes. Enter or losing focus ends the edit (<see cref="OnEndEdit"/>). Control characters
/// never enter the text and <see cref="CharacterLimit"/> (0: none) is never exceeded, pasted or typed.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IDrawable
{
    /// <summary>Seconds the caret stays visible, then hidden, while focused.</summary>
    public const float CaretBlinkHalfPeriod = 0.5f;
    public const float CaretWidth = 3f;

    private string text = "";
    private int caret;
    private float focusTime;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public int CharacterLimit { get; set; }
    public bool Interactable { get; set; } = true;
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition { get => caret; set => caret = Math.Clamp(value, 0, text.Length); }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    protected internal override void Awake() => Show();

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable || !CanvasGroup.AllowInteraction(Node)) return;
        Host.Events.SetFocus(this);
    }

    internal void FocusChanged(bool focused)
    {
        IsFocused = focused;
        MarkDirty();
        if (focused)
        {
            focusTime = Host.Time.RealtimeSinceStartup;
            caret = text.Length;
        }
        else
        {
            OnEndEdit.Invoke(text);
        }
    }

    protected internal override void OnDisable()
    {
        if (IsFocused && Node.Scene is not null) Host.Events.SetFocus(null);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        Host.RequestRedraw();
        foreach (var e in Host.Input.Events)
        {
            if (!IsFocused) return;
            if (e.Kind == InputEventKind.TextInput && e.Text is { } typed) Insert(typed);
            else if (e.Kind == InputEventKind.KeyDown) Press(e.Key, e.Modifiers.HasFlag(KeyModifiers.Ctrl));
        }
    }

    private void Press(Key key, bool ctrl)
    {
        switch (key)
        {
            case Key.V when ctrl: Insert(Host.Clipboard); break;
            case Key.Backspace: DeleteBefore(); break;
            case Key.Delete: DeleteAfter(); break;
            case Key.Left: caret = StepBack(caret); break;
            case Key.Right: caret = StepForward(caret); break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Enter: Host.Events.SetFocus(null); break;
        }
    }

    private void Insert(string typed)
    {
        var clean = new StringBuilder();
        foreach (var ch in typed)
            if (!char.IsControl(ch)) clean.Append(ch);
        var room = CharacterLimit > 0 ? CharacterLimit - text.Length : int.MaxValue;
        if (room <= 0 || clean.Length == 0) return;
        var piece = clean.ToString();
        if (piece.Length > room)
        {
            var cut = room;
            if (char.IsHighSurrogate(piece[cut - 1])) cut--;
            piece = piece[..cut];
        }
        if (piece.Length == 0) return;
        var at = caret;
        SetText(text.Insert(at, piece), notify: true);
        caret = at + piece.Length;
    }

    private void DeleteBefore()
    {
        if (caret == 0) return;
        var from = StepBack(caret);
        var at = from;
        SetText(text.Remove(from, caret - from), notify: true);
        caret = at;
    }

    private void DeleteAfter()
    {
        if (caret >= text.Length) return;
        var at = caret;
        SetText(text.Remove(caret, StepForward(caret) - caret), notify: true);
        caret = at;
    }

    private int StepBack(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : i - 1;

    private int StepForward(int i) => i >= text.Length ? text.Length : i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == text) return;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent is not null) TextComponent.Value = text;
        if (Placeholder is not null) Placeholder.Hidden = text.Length > 0;
    }

    void IDrawable.Draw(DrawContext context)
    {
        if (!IsFocused || TextComponent is null) return;
        var shown = (Host.Time.RealtimeSinceStartup - focusTime) % (2f * CaretBlinkHalfPeriod) < CaretBlinkHalfPeriod;
        if (!shown) return;
        var textContext = new DrawContext(context.List, context.Measurer, context.ScreenHeight)
        {
            Placement = TextComponent.Node.Placement,
            Alpha = context.Alpha,
            Clip = context.Clip,
        };
        var x = TextComponent.CaretX(caret, textContext);
        var bounds = textContext.Placement.Bounds(TextComponent.Node.Rect);
        var height = TextComponent.FontSize * MathF.Abs(textContext.Placement.Scale.Y);
        var y = bounds.Y + (bounds.Height - height) * (1f - TextComponent.Alignment.Vertical());
        var screen = new RectF(x, y, CaretWidth, height);
        context.List.Add(DrawCommand.Quad(null, default, context.ToWindow(screen), CaretColor.WithAlpha(CaretColor.A * context.Alpha)));
    }

    protected internal override void OnCloned(CloneMap map)
    {
        TextComponent = map.Map(TextComponent);
        Placeholder = map.Map(Placeholder);
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
    }
}
