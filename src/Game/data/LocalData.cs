namespace QF;

/// <summary>Base of the records kept in save files of their own.</summary>
public class LocalData
{
    public int SaveNameID;
}
