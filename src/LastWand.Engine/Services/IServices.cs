using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Services;

/// <summary>A persistent typed key-value store. Writes are visible at once and reach disk on <see cref="Save"/>.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    bool GetBool(string key, bool defaultValue = false);

    string GetString(string key, string defaultValue = "");

    /// <summary>The stored colour, or (0, 0, 0, 1) in 8-bit channels when absent.</summary>
    Color32 GetColor(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetBool(string key, bool value);

    void SetString(string key, string value);

    void SetColor(string key, Color32 value);

    void DeleteKey(string key);

    /// <summary>Makes every entry persistent. A failed write is logged; the values stay in memory.</summary>
    void Save();
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The usage-statistics service: initialised once per run, then progression events.</summary>
public interface IStatisticsService
{
    bool IsInitialized { get; }

    void Initialize();

    /// <summary>Records a progression event; a failure is logged and changes nothing in play.</summary>
    void Progression(ProgressionStatus status, string name1, string name2, string name3);
}

/// <summary>Whether the player agreed to data collection.</summary>
public interface IConsentRecord
{
    bool HasAnswered { get; }

    bool Consented { get; }

    void Record(bool consented);
}

/// <summary>Opens an address (web page, store page) in the system's handler.</summary>
public interface IAddressOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it is not an address this game opens, or opening failed.</summary>
    bool Open(string address);
}

/// <summary>The system clipboard, where the platform has one.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
