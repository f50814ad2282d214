namespace DressUp.Engine;

/// <summary>Stored preferences: integers, floats and strings by key in one JSON file, written atomically.</summary>
public sealed class Prefs
{
    public Prefs(string file) => throw new NotImplementedException();

    public bool IsDirty => throw new NotImplementedException();
    public bool HasKey(string key) => throw new NotImplementedException();
    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();
    public float GetFloat(string key, float defaultValue = 0f) => throw new NotImplementedException();
    public string GetString(string key, string defaultValue = "") => throw new NotImplementedException();
    public void SetInt(string key, int value) => throw new NotImplementedException();
    public void SetFloat(string key, float value) => throw new NotImplementedException();
    public void SetString(string key, string value) => throw new NotImplementedException();
    public void DeleteKey(string key) => throw new NotImplementedException();
    /// <summary>Writes the file when something changed since the last save.</summary>
    public void Save() => throw new NotImplementedException();
}
