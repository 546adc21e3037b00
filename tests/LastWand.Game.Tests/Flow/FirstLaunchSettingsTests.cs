/*
 * Checks that FirstLaunchSettings.WriteIfAbsent fills in missing starting values, saves them and
 * returns true when the FirstLaunch key is absent, and returns false without changes when it is
 * present. Two tests run on a memory store. The last one needs a real file, because it also checks
 * what the main file and its ".bak" copy hold after two saves in a row.
 */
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
        // The pattern admits Player1000 to Player9999: four digits, the first of them not zero.
        Assert.Matches("^Player[1-9][0-9]{3}$", store.GetString(OPN.Nickname));
        Assert.True(store.GetBool(OPN.SoundsActiveState));
        Assert.True(store.GetBool(OPN.MusicActiveState));
        Assert.Equal(1f, store.GetFloat(OPN.SoundManagerVolumeValue));
        Assert.Equal(new Color32(64, 128, 128, 255), store.GetColor(OPN.CustomColorValues));
        Assert.False(store.HasKey(OPN.VipAbilitiesActiveState));
        Assert.False(store.HasKey(OPN.NicknamesActiveState));

        // Once "FirstLaunch" exists nothing is rewritten, even keys that went missing.
        store.DeleteKey(OPN.SoundsActiveState);
        // Together with the deleted key, this changed value shows that the second call neither
        // restores nor overwrites anything.
        store.SetInt(OPN.NumberOfGamesPlayed, 7);
        Assert.False(FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(5), log));
        Assert.False(store.HasKey(OPN.SoundsActiveState));
        Assert.Equal(7, store.GetInt(OPN.NumberOfGamesPlayed));
    }

    [Fact]
    public void NicknameDigitsStayFourForEverySeed()
    {
        // The test above sees the name from one seed only; this loop would catch a draw that drops
        // to three digits or reaches 10000.
        for (int seed = 0; seed < 200; seed++)
        {
            var store = new MemorySettingsStore();
            FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(seed), new MemoryLog());
            var digits = int.Parse(store.GetString(OPN.Nickname)["Player".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(digits, 1000, 9999);
        }
    }

    [Fact]
    public void AFileThatLostOnlyItsMarkerKeepsThePlayersValuesOnDiskAndInTheBackup()
    {
        var folder = Directory.CreateTempSubdirectory("lastwand-firstlaunch-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            // There is no FirstLaunch entry, and MusicActiveState is an int where a bool is
            // expected, so a single call must keep the good values and replace the mistyped one.
            File.WriteAllText(path, """
                {
                  "Nickname": {"type": "string", "value": "Merlin"},
                  "HatIndex": {"type": "int", "value": 3},
                  "SkinIndex": {"type": "int", "value": 2},
                  "NumberOfGamesPlayed": {"type": "int", "value": 12},
                  "SoundsActiveState": {"type": "bool", "value": false},
                  "CustomColorValues": {"type": "color", "value": [10, 20, 30, 255]},
                  "MusicActiveState": {"type": "int", "value": 1}
                }
                """);
            var log = new MemoryLog();
            var store = JsonSettingsStore.Open(path, log);

            Assert.True(FirstLaunchSettings.WriteIfAbsent(store, new GameRandom(5), log));
            // WriteIfAbsent has already saved once with the count at 12. The save below puts 13 in
            // the main file and leaves that earlier state in ".bak", which is why both files must
            // hold the filled-in values.
            store.SetInt(OPN.NumberOfGamesPlayed, 13);
            store.Save();

            foreach (var file in new[] { path, path + ".bak" })
            {
                var saved = JsonSettingsStore.Open(file, new MemoryLog());
                Assert.Equal("Merlin", saved.GetString(OPN.Nickname));
                Assert.Equal(3, saved.GetInt(OPN.HatIndex));
                Assert.Equal(2, saved.GetInt(OPN.SkinIndex));
                // The default passed here is true, so a lost entry would fail instead of passing
                // as false.
                Assert.False(saved.GetBool(OPN.SoundsActiveState, true));
                Assert.Equal(new Color32(10, 20, 30, 255), saved.GetColor(OPN.CustomColorValues));
                Assert.True(saved.GetBool(OPN.MusicActiveState)); // it held no boolean, so it was filled in
                Assert.Equal(1f, saved.GetFloat(OPN.SoundManagerVolumeValue));
                Assert.True(saved.HasKey(OPN.FirstLaunch));
            }
            Assert.Equal(13, JsonSettingsStore.Open(path, new MemoryLog()).GetInt(OPN.NumberOfGamesPlayed));
            Assert.Equal(12, JsonSettingsStore.Open(path + ".bak", new MemoryLog()).GetInt(OPN.NumberOfGamesPlayed));
            var note = Assert.Single(log.Lines, l => l.Contains("no \"FirstLaunch\" entry"));
            // The kept names follow a fixed order, not that of the file: NumberOfGamesPlayed is
            // fourth in the JSON but last here.
            Assert.Contains("kept Nickname, HatIndex, SkinIndex, SoundsActiveState, CustomColorValues, NumberOfGamesPlayed;", note);
            Assert.Contains("filled in FirstLaunch, CurrentGameModeIndex,", note);
            // Cutting the note at "filled in" drops the kept list before it, so the name must
            // stand among the filled-in keys.
            Assert.Contains("MusicActiveState", note[note.IndexOf("filled in", StringComparison.Ordinal)..]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
