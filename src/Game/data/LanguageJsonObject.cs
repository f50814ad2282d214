namespace QF;

/// <summary>One text of a language table, keyed by the text id.</summary>
public class LanguageJsonObject : JsonBase
{
    public string? text;
}
