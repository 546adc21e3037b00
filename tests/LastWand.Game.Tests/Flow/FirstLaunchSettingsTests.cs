using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;
using LastWand.Game.Flow;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Flow;

public class FirstLaunchSettingsTests
{
    [Fact]
    public void FreshInstallGetsItsStartingValuesOnceAndLeavesOptionalKeysAbsent()
    {
        var store = new MemorySettingsStore();
        var log = new MemoryLog();
        Assert.True(FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(5), log));
        Assert.True(log.Contains("FIRSTLAUNCH"));
        Assert.Equal(1, store.Saves);
        Assert.Matches("^Player[1-9][0-9]{3}$", store.GetString(OPN.Nickname));
        Assert.True(store.GetBool(OPN.SoundsActiveState));
        Assert.True(store.GetBool(OPN.MusicActiveState));
        Assert.Equal(1f, store.GetFloat(OPN.SoundManagerVolumeValue));
        Assert.Equal(new Color32(64, 128, 128, 255), store.GetColor(OPN.CustomColorValues));
        Assert.False(store.HasKey(OPN.VipAbilitiesActiveState));
        Assert.False(store.HasKey(OPN.NicknamesActiveState));

        // Once "FirstLaunch" exists nothing is rewritten, even keys that went missing.
        store.DeleteKey(OPN.SoundsActiveState);
        store.SetInt(OPN.NumberOfGamesPlayed, 7);
        Assert.False(FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(5), log));
        Assert.False(store.HasKey(OPN.SoundsActiveState));
        Assert.Equal(7, store.GetInt(OPN.NumberOfGamesPlayed));
    }

    [Fact]
    public void NicknameDigitsStayFourForEverySeed()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var store = new MemorySettingsStore();
            FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(seed), new MemoryLog());
            var digits = int.Parse(store.GetString(OPN.Nickname)["Player".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(digits, 1000, 9999);
        }
    }
}
