using System.Globalization;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;

namespace LastWand.Game.Flow;

/// <summary>The values a fresh install starts from, written once when the store has never been initialised.</summary>
public static class FirstLaunchSettings
{
    /// <summary>The starting body colour of the free colour picker.</summary>
    public static readonly Color DEFAULT_CUSTOM_COLOR = new(0.25f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Unless "FirstLaunch" exists, writes the first-launch values in their fixed order and saves; true when written.
    /// An entry already holding a value of its type is kept: a file that lost only its marker is not a fresh install,
    /// and the player's nickname, looks and progress must survive it. What was filled in is logged.
    /// </summary>
    public static bool WriteIfAbsent(ISettingsStore settings, GameRandom random, ILog log)
    {
        if (settings.HasKey(OPN.FirstLaunch)) return false;
        log.Debug("FIRSTLAUNCH");
        var filled = new List<string>();
        var kept = new List<string>();
        void Int(string key, int value) => Fill(key, HoldsInt(settings, key), () => settings.SetInt(key, value));
        void Bool(string key, bool value) => Fill(key, HoldsBool(settings, key), () => settings.SetBool(key, value));
        void Fill(string key, bool present, Action write)
        {
            if (present)
            {
                kept.Add(key);
                return;
            }
            write();
            filled.Add(key);
        }

        Int(OPN.FirstLaunch, 0);
        Int(OPN.CurrentGameModeIndex, 0);
        Int(OPN.CurrentGameModeSubIndex, 0);
        // The draw is made whether or not it is used, so the rest of the run sees the same random sequence.
        var nickname = "Player" + random.Range(1000, 10000).ToString(CultureInfo.InvariantCulture);
        Fill(OPN.Nickname, HoldsString(settings, OPN.Nickname), () => settings.SetString(OPN.Nickname, nickname));
        Int(OPN.HatIndex, 0);
        Int(OPN.SkinIndex, 0);
        Int(OPN.SkinColorIndex, 0);
        Bool(OPN.SoundsActiveState, true);
        Bool(OPN.MusicActiveState, true);
        Fill(OPN.SoundManagerVolumeValue, HoldsFloat(settings, OPN.SoundManagerVolumeValue), () => settings.SetFloat(OPN.SoundManagerVolumeValue, 1.0f));
        Fill(OPN.CustomColorValues, HoldsColor(settings, OPN.CustomColorValues), () => settings.SetColor(OPN.CustomColorValues, DEFAULT_CUSTOM_COLOR.ToColor32()));
        Bool(OPN.MainTutorialHasBeenViewed, false);
        Bool(OPN.VedivEdudizevTutorialHasBeenViewed, false);
        Int(OPN.VedivEdudizevFloorHintNumberOfImpressions, 0);
        Int(OPN.NumberOfGamesPlayed, 0);
        Bool(OPN.BackToMainAfterGame, false);
        Bool(OPN.GameHasBeenRated, false);
        if (kept.Count > 0)
            log.Warning($"The settings had no \"{OPN.FirstLaunch}\" entry but held other values: kept {string.Join(", ", kept)}; filled in {string.Join(", ", filled)}.");
        settings.Save();
        return true;
    }

    // The store answers a read of an absent or mistyped entry with the caller's default, so an entry holds a
    // value of the type exactly when two different defaults give the same answer.
    private static bool HoldsInt(ISettingsStore s, string key) => s.HasKey(key) && s.GetInt(key, 0) == s.GetInt(key, 1);

    private static bool HoldsBool(ISettingsStore s, string key) => s.HasKey(key) && s.GetBool(key, false) == s.GetBool(key, true);

    private static bool HoldsString(ISettingsStore s, string key) => s.HasKey(key) && s.GetString(key, "") == s.GetString(key, "-");

    private static bool HoldsFloat(ISettingsStore s, string key) =>
        s.HasKey(key) && BitConverter.SingleToInt32Bits(s.GetFloat(key, 0f)) == BitConverter.SingleToInt32Bits(s.GetFloat(key, 1f));

    // A colour read has no default of its own choosing: the one absent entries give is never one the game writes
    // (its alpha is 1 of 255), so it counts as missing.
    private static bool HoldsColor(ISettingsStore s, string key) => s.HasKey(key) && s.GetColor(key) != new Color32(0, 0, 0, 1);
}
