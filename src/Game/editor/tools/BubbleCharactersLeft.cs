using System.Globalization;
using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// Under the speech bubble while the player types into it: how many characters are left once few are, and, when
/// none are, how many the bubble holds, so a key that no longer types has a reason on screen. It lives in the
/// editor's own layer, never in the avatar, so pictures of the avatar leave it out.
/// </summary>
public sealed class BubbleCharactersLeft : Component
{
    /// <summary>Language-table id of the count; "{0}" stands for the characters left.</summary>
    public const int LeftText = 272;
    /// <summary>Language-table id of the full bubble's note; "{0}" stands for the limit.</summary>
    public const int FullText = 273;
    /// <summary>The count shows once this many characters or fewer are left.</summary>
    public const int NearLimit = 6;
    /// <summary>Screen pixels between the bubble's field and the count.</summary>
    public const float Gap = 4f;

    private Image? backdrop;
    private Text? label;

    protected override void Awake()
    {
        backdrop = Node.GetComponent<Image>();
        label = Node.GetComponentInChildren<Text>();
    }

    protected override void Update()
    {
        if (label is null || backdrop is null) return;
        var field = DressData.Instance.Worn?.Body.inputText;
        var left = field is { IsFocused: true, CharacterLimit: > 0 } ? field.CharacterLimit - new StringInfo(field.Text).LengthInTextElements : int.MaxValue;
        var shown = left <= NearLimit;
        label.Enabled = backdrop.Enabled = shown;
        if (!shown) return;
        label.Value = left > 0
            ? string.Format(CultureInfo.InvariantCulture, Tools.GetLanguage(LeftText), left)
            : string.Format(CultureInfo.InvariantCulture, Tools.GetLanguage(FullText), field!.CharacterLimit);
        var under = field!.Node.ScreenRect;
        Node.WorldPivot = new Vector2(under.Center.X, under.Y - Gap);
    }
}
