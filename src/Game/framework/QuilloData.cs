using System.Globalization;
using System.Numerics;
using DressUp.Engine;

namespace QF;

/// <summary>
/// The game's view of the stored preferences: integers, floats and strings by key, plus booleans, big integers and
/// int lists kept as integers and text. Writes go to the preferences at once; the engine decides when they reach disk.
/// </summary>
public class QuilloData : SingleTon<QuilloData>
{
    private const char ListSeparator = ',';

    private Prefs? prefs;

    /// <summary>Hands in the engine's preferences; the start-up component does this before anything reads them.</summary>
    public void Bind(Prefs preferences) => prefs = preferences;

    public int GetInt(string key, int defaultValue) => Store.HasKey(key) ? Store.GetInt(key, defaultValue) : defaultValue;

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>True exactly when the stored integer is 1; an absent key takes the default, which is stored.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        if (Store.HasKey(key)) return Store.GetInt(key, 0) == 1;
        SetBool(key, defaultValue);
        return defaultValue;
    }

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>The stored string; an absent key takes the default, which is stored.</summary>
    public string GetString(string key, string defaultValue)
    {
        if (Store.HasKey(key)) return Store.GetString(key, defaultValue);
        Store.SetString(key, defaultValue);
        return defaultValue;
    }

    public void SetString(string key, string value) => Store.SetString(key, value);

    public float GetFloat(string key, float defaultValue) => Store.HasKey(key) ? Store.GetFloat(key, defaultValue) : defaultValue;

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <exception cref="FormatException">The stored text is not a decimal integer.</exception>
    public BigInteger GetBigInt(string key, string defaultValue) =>
        BigInteger.Parse(Store.HasKey(key) ? Store.GetString(key, defaultValue) : defaultValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public void SetBigInt(string key, BigInteger value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <exception cref="FormatException">A piece of the stored text is empty or not a decimal integer.</exception>
    public List<int> GetIntList(string key)
    {
        if (!Store.HasKey(key)) return new List<int>();
        return Store.GetString(key, "").Split(ListSeparator)
            .Select(piece => int.Parse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture))
            .ToList();
    }

    /// <summary>Appends one value to the stored list.</summary>
    public void SetIntList(string key, int addValue)
    {
        var text = addValue.ToString(CultureInfo.InvariantCulture);
        Store.SetString(key, Store.HasKey(key) ? Store.GetString(key, "") + ListSeparator + text : text);
    }

    public void Delete(string key) => Store.DeleteKey(key);

    public bool HasKey(string key) => Store.HasKey(key);

    private Prefs Store => prefs ?? throw new InvalidOperationException("QuilloData is used before the preferences were bound");
}
