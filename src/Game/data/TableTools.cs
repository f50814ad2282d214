using DressUp.Engine;

namespace QF;

/// <summary>Record lookup that never fails its caller: a missing key gives the first record and an error line.</summary>
public class TableTools : SingleTon<TableTools>
{
    private const string MissingKeyMessage = "Did not find the value of key is ";

    public T? getDataByID<T>(int ID, Dictionary<int, T> dic) where T : class =>
        dic.TryGetValue(ID, out var record) ? record : First(dic.Values);

    public T? getDataByID<T>(string stringID, Dictionary<string, T> dic) where T : class =>
        dic.TryGetValue(stringID, out var record) ? record : First(dic.Values);

    // Maps filled only by adding keep their load order, so the first value is the first record loaded.
    private static T? First<T>(IEnumerable<T> records) where T : class
    {
        Log.Error(MissingKeyMessage + typeof(T).FullName);
        return records.FirstOrDefault();
    }
}
