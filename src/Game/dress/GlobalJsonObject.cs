using QF;

/// <summary>One setting of "Table/global", keyed by its <see cref="JsonBase.stringID"/>.</summary>
public class GlobalJsonObject : JsonBase
{
    public string? desc;
    public string? param1;
}
