using System.Globalization;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Services;

namespace LastWand.Game.Flow;

/// <summary>The values a fresh install starts from, written once when the store has never been initialised.</summary>
public static class FirstLaunchSettings
{
    /// <summary>The starting body colour of the free colour picker.</summary>
    public static readonly Color DEFAULT_CUSTOM_COLOR = new(0.25f, 0.5f, 0.5f, 1f);

    /// <summary>Writes the first-launch values in their fixed order and saves, unless "FirstLaunch" exists; true when written.</summary>
    public static bool WriteIfAbsent(ISettingsStore settings, GameRandom random, ILog log)
    {
        if (settings.HasKey(OPN.FirstLaunch)) return false;
        log.Debug("FIRSTLAUNCH");
        settings.SetInt(OPN.FirstLaunch, 0);
        settings.SetInt(OPN.CurrentGameModeIndex, 0);
        settings.SetInt(OPN.CurrentGameModeSubIndex, 0);
        settings.SetString(OPN.Nickname, "Player" + random.Range(1000, 10000).ToString(CultureInfo.InvariantCulture));
        settings.SetInt(OPN.HatIndex, 0);
        settings.SetInt(OPN.SkinIndex, 0);
        settings.SetInt(OPN.SkinColorIndex, 0);
        settings.SetBool(OPN.SoundsActiveState, true);
        settings.SetBool(OPN.MusicActiveState, true);
        settings.SetFloat(OPN.SoundManagerVolumeValue, 1.0f);
        settings.SetColor(OPN.CustomColorValues, DEFAULT_CUSTOM_COLOR.ToColor32());
        settings.SetBool(OPN.MainTutorialHasBeenViewed, false);
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, false);
        settings.SetInt(OPN.VedivEdudizevFloorHintNumberOfImpressions, 0);
        settings.SetInt(OPN.NumberOfGamesPlayed, 0);
        settings.SetBool(OPN.BackToMainAfterGame, false);
        settings.SetBool(OPN.GameHasBeenRated, false);
        settings.Save();
        return true;
    }
}
