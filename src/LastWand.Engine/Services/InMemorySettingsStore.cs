using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Services;

/// <summary>
/// A settings store that lives only in memory, with the same typed reads as the file store: a value of another
/// type reads as the default. Simulated matches play on one, so nothing reaches the player's settings file.
/// </summary>
public class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> values = new();

    /// <summary>Every stored value by key.</summary>
    protected IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public Color32 GetColor(string key) => values.TryGetValue(key, out var v) && v is Color32 c ? c : new Color32(0, 0, 0, 1);

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetBool(string key, bool value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value ?? "";

    public void SetColor(string key, Color32 value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>Nothing to write: the values are already where they live.</summary>
    public virtual void Save()
    {
    }
}
