namespace QF;

/// <summary>Base of every table record: the key of id-keyed tables and the key of string-keyed ones.</summary>
public class JsonBase
{
    public int ID;
    public string? stringID;
}
