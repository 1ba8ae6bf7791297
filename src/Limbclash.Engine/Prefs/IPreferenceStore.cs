namespace Limbclash.Engine;

/// <summary>
/// A flat key-value store with three typed slots (integer, float, string). A key holds one value of one type;
/// a get of another type, or of an absent key, returns the default. Every set is kept at once.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string defaultValue);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
