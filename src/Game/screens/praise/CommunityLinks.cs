using QF;

/// <summary>The game's community pages and support address: the one record of "Table/community".</summary>
public class CommunityLinks : JsonBase
{
    public const string TablePath = "Table/community";

    public string discord = "";
    public string instagram = "";
    public string facebook = "";
    public string tiktok = "";
    public string youtube = "";
    public string supportEmail = "";

    /// <summary>The page each link button opens, by button number 0 to 4.</summary>
    public IReadOnlyList<string> Pages => [discord, instagram, facebook, tiktok, youtube];

    /// <summary>The record of the table; empty addresses, with an error line, when the table is missing or empty.</summary>
    public static CommunityLinks Load()
    {
        var records = new List<CommunityLinks>();
        try
        {
            TableManager.Instance.LoadTable(TablePath, records);
        }
        catch (Exception ex) when (ex is FileNotFoundException or InvalidDataException)
        {
            DressUp.Engine.Log.Error($"community links unavailable: {ex.Message}");
        }
        if (records.Count == 0) DressUp.Engine.Log.Error($"'{TablePath}' holds no record; the community buttons do nothing");
        return records.FirstOrDefault() ?? new CommunityLinks();
    }
}
