/*
 * Checks the settings keys in OPN against a real JSON store: what they read as before the first
 * launch, that the first-launch values reach the file, and that the key names are sound. The store
 * lives in a temporary folder of its own, which is deleted even when a check fails.
 */
using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;
using LastWand.Game.Flow;

namespace LastWand.Game.Tests.Flow;

public class SettingsKeyDefaultsTests
{
    [Fact]
    public void BeforeFirstLaunchEveryKeyReadsItsDefaultFromTheRealStore()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lastwand-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = JsonSettingsStore.Open(Path.Combine(dir, "settings.json"), new MemoryLog());
            foreach (var key in OPN.All) Assert.False(store.HasKey(key), key);
            Assert.Equal(0f, store.GetFloat(OPN.SoundManagerVolumeValue, 0f));
            Assert.False(store.GetBool(OPN.SoundsActiveState, false));
            Assert.False(store.GetBool(OPN.MusicActiveState, false));
            Assert.Equal("", store.GetString(OPN.Nickname, ""));
            // With no fallback given, an absent colour reads as black with alpha 1 of 255, not as
            // opaque black.
            Assert.Equal(new Color32(0, 0, 0, 1), store.GetColor(OPN.CustomColorValues));
            Assert.False(store.GetBool(OPN.VipAbilitiesActiveState, false));

            // The first-launch values survive a restart of the app.
            FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(3), new MemoryLog());
            // No save is called here, so WriteIfAbsent has to save by itself for the second store
            // to find the values.
            var reopened = JsonSettingsStore.Open(Path.Combine(dir, "settings.json"), new MemoryLog());
            Assert.Equal(1f, reopened.GetFloat(OPN.SoundManagerVolumeValue));
            Assert.Equal(store.GetString(OPN.Nickname), reopened.GetString(OPN.Nickname));
            Assert.Equal(new Color32(64, 128, 128, 255), reopened.GetColor(OPN.CustomColorValues));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void KeyPropertiesReturnTheirOwnNames()
    {
        // Reflection brings new keys under the check by themselves. A key whose text differs from
        // its property name would be stored under an unexpected entry, and two equal keys would
        // overwrite each other.
        foreach (var p in typeof(OPN).GetProperties().Where(p => p.PropertyType == typeof(string)))
            Assert.Equal(p.Name, (string)p.GetValue(null)!);
        Assert.Equal(OPN.All.Count, OPN.All.Distinct().Count());
    }
}
