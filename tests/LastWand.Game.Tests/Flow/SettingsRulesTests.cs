/*
 * Checks how SettingsRules.CheckAll repairs stored settings at the start. Bad values are put into
 * a file or a memory store, CheckAll is run once, and the tests then read the corrected value, its
 * log line and the number of corrections returned. Numbers out of range go to a bound or an
 * allowed value, values of the wrong type or NaN go to the default, and certain keys are left
 * absent on purpose.
 */
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Flow;

public class SettingsRulesTests
{
    /// <summary>
    /// A new folder name for each call keeps parallel tests from sharing a file.
    /// </summary>
    private static string TempFolder() => Path.Combine(Path.GetTempPath(), "lastwand-rules-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// NaN and Infinity are quoted because JSON has no number for them. NaN has no nearest bound,
    /// so it becomes the default 1, while -5 and 1e30 are clamped to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", 1f)]
    [InlineData("-5", 0f)]
    [InlineData("\"Infinity\"", 1f)]
    [InlineData("1e30", 1f)]
    [InlineData("0.25", 0.25f)]
    public void AStoredVolumeStartsValidAndTheFileHoldsTheValueInUse(string stored, float expected)
    {
        var dir = TempFolder();
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "settings.json");
            // The doubled braces are escapes in the interpolated string. The file holds each value
            // in an object with its type, as in "value":0.25 beside "type":"float".
            File.WriteAllText(path, $"{{\"FirstLaunch\":{{\"type\":\"int\",\"value\":0}},\"SoundManagerVolumeValue\":{{\"type\":\"float\",\"value\":{stored}}}}}");
            var log = new MemoryLog();
            SettingsRules.CheckAll(JsonSettingsStore.Open(path, log), log);

            var reopened = JsonSettingsStore.Open(path, new MemoryLog());
            Assert.Equal(expected, reopened.GetFloat(OPN.SoundManagerVolumeValue, -1f));
            var named = log.Lines.Count(l => l.Contains("\"SoundManagerVolumeValue\"", StringComparison.Ordinal));
            // 0.25 is the one case already in range, so it must pass without a log line; the
            // others are named once.
            Assert.Equal(expected == 0.25f ? 0 : 1, named);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFirstStartWritesTheDesktopKeysWithTheirDefaults()
    {
        var store = new MemorySettingsStore();
        SettingsRules.CheckAll(store, new MemoryLog());
        // The fallbacks in these reads differ from the expected defaults, so a key that was not
        // written fails the check.
        Assert.Equal(1f, store.GetFloat(OPN.MusicVolume, -1f));
        Assert.Equal(1f, store.GetFloat(OPN.EffectsVolume, -1f));
        Assert.False(store.GetBool(OPN.Fullscreen, true));
        Assert.False(store.GetBool(OPN.VSync, true));
        Assert.Equal(300, store.GetInt(OPN.FrameRateLimit, -1));
        Assert.Equal(1f, store.GetFloat(OPN.UiScale, -1f));
        Assert.False(store.GetBool(OPN.ShowFrameTime, true));
        // Keys with a meaning when absent stay absent until the game writes them.
        Assert.False(store.HasKey(OPN.SoundManagerVolumeValue));
        Assert.False(store.HasKey(OPN.VipAbilitiesActiveState));
        Assert.False(store.HasKey(OPN.WindowWidth));
    }

    /// <summary>
    /// Each row has a write that spoils one key, the key, and the value expected after the check.
    /// The frame rate goes to an allowed step, so 100 becomes 120, and stays within 30 to 300. A
    /// float 60 under that integer key is the wrong type, so it becomes the default 300 and not 60.
    /// A nickname of 21 letters is cut to its first 16.
    /// </summary>
    public static TheoryData<Action<ISettingsStore>, string, object> BadValues() => new()
    {
        { s => s.SetFloat(OPN.MusicVolume, float.NaN), OPN.MusicVolume, 1f },
        { s => s.SetFloat(OPN.EffectsVolume, -5f), OPN.EffectsVolume, 0f },
        { s => s.SetString(OPN.EffectsVolume, "loud"), OPN.EffectsVolume, 1f },
        { s => s.SetFloat(OPN.UiScale, 9f), OPN.UiScale, 1.5f },
        { s => s.SetFloat(OPN.UiScale, 0.1f), OPN.UiScale, 0.75f },
        { s => s.SetFloat(OPN.UiScale, float.NaN), OPN.UiScale, 1f },
        { s => s.SetInt(OPN.FrameRateLimit, 100), OPN.FrameRateLimit, 120 },
        { s => s.SetInt(OPN.FrameRateLimit, -5), OPN.FrameRateLimit, 30 },
        { s => s.SetInt(OPN.FrameRateLimit, int.MaxValue), OPN.FrameRateLimit, 300 },
        { s => s.SetFloat(OPN.FrameRateLimit, 60f), OPN.FrameRateLimit, 300 },
        { s => s.SetInt(OPN.Fullscreen, 1), OPN.Fullscreen, false },
        { s => s.SetString(OPN.VSync, "yes"), OPN.VSync, false },
        { s => s.SetString(OPN.SoundsActiveState, "on"), OPN.SoundsActiveState, true },
        { s => s.SetInt(OPN.CurrentGameModeSubIndex, 9), OPN.CurrentGameModeSubIndex, 2 },
        { s => s.SetInt(OPN.NumberOfGamesPlayed, -3), OPN.NumberOfGamesPlayed, 0 },
        { s => s.SetInt(OPN.WindowWidth, 5), OPN.WindowWidth, 320 },
        { s => s.SetString(OPN.Nickname, "  PlZed the Brave "), OPN.Nickname, "PlZed the Brave" },
        { s => s.SetString(OPN.Nickname, "ABCDEFGHIJKLMNOPQRSTU"), OPN.Nickname, "ABCDEFGHIJKLMNOP" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void AValueOutOfRangeOrOfTheWrongTypeReadsAsItsBoundOrDefaultWithOneLogLine(Action<ISettingsStore> write, string key, object expected)
    {
        var store = new MemorySettingsStore();
        write(store);
        var log = new MemoryLog();
        // The result is 1 although the absent desktop keys get their defaults in the same run, so
        // filling in a missing key does not count as a correction.
        Assert.Equal(1, SettingsRules.CheckAll(store, log));
        Assert.Single(log.Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        // The type of the expected value picks the getter, and each fallback differs from the
        // expected value, so an absent key cannot pass as a corrected one.
        object actual = expected switch
        {
            float => store.GetFloat(key, -1f),
            int => store.GetInt(key, -1),
            bool b => store.GetBool(key, !b),
            _ => store.GetString(key, "?"),
        };
        Assert.Equal(expected, actual);
        // Checked once, the value is good: a second check finds nothing.
        Assert.Equal(0, SettingsRules.CheckAll(store, new MemoryLog()));
    }

    [Fact]
    public void ANicknameOfOnlySpacesIsDropped()
    {
        var store = new MemorySettingsStore();
        store.SetString(OPN.Nickname, "   ");
        SettingsRules.CheckAll(store, new MemoryLog());
        // After trimming nothing is left, so the key itself is removed and the nickname counts as
        // never set, instead of being stored as an empty name.
        Assert.False(store.HasKey(OPN.Nickname));
    }
}
