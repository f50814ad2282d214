namespace QF;

/// <summary>Loads the device language's texts and the English texts, without looking at the saved language choice.</summary>
public class LanguageManager : SingleTon<LanguageManager>
{
    private const string TablePrefix = "Table/";

    public void Init()
    {
        var common = CommonData.Instance;
        TableManager.Instance.LoadTable(TablePrefix + common.DeviceLanguageTableName(), common.LanguageData);
        TableManager.Instance.LoadTable(TablePrefix + common.EnglishTableName(), common.USLanguage);
    }
}
