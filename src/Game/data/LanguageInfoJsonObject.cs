namespace QF;

/// <summary>One language of the language list: the name of its text table. Its id is the system language number plus one.</summary>
public class LanguageInfoJsonObject : JsonBase
{
    public string? jsonName;
}
