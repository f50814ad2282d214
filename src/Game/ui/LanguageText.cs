using DressUp.Engine;
using QF;

/// <summary>
/// Makes the text widget on its object show language record <see cref="langId"/> whenever it is enabled or
/// told the language changed; with -1 the template's own text stays. The engine's text widget is sealed, so
/// this sits beside it on the same object instead of deriving from it.
/// </summary>
public sealed class LanguageText : Component
{
    public const int NoLanguageId = -1;

    public int langId = NoLanguageId;

    public void Refresh()
    {
        if (langId == NoLanguageId) return;
        if (GetComponent<Text>() is { } text) text.Value = Tools.GetLanguage(langId);
        else Log.Error($"LanguageText on '{Node.Path}' has no text widget beside it");
    }

    public void OnLanguageChange() => Refresh();

    protected override void OnEnable() => Refresh();
}
