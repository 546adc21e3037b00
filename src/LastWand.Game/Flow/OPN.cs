namespace LastWand.Game.Flow;

/// <summary>The names of every persistent setting; each property returns its own name as the key text.</summary>
public static class OPN
{
    public static string FirstLaunch => "FirstLaunch";
    public static string CurrentGameModeIndex => "CurrentGameModeIndex";
    public static string CurrentGameModeSubIndex => "CurrentGameModeSubIndex";
    public static string MusicActiveState => "MusicActiveState";
    public static string SoundsActiveState => "SoundsActiveState";
    public static string SoundManagerVolumeValue => "SoundManagerVolumeValue";
    public static string NicknamesActiveState => "NicknamesActiveState";
    public static string CustomColorValues => "CustomColorValues";
    public static string MainTutorialHasBeenViewed => "MainTutorialHasBeenViewed";
    public static string VedivEdudizevTutorialHasBeenViewed => "VedivEdudizevTutorialHasBeenViewed";
    public static string VedivEdudizevFloorHintNumberOfImpressions => "VedivEdudizevFloorHintNumberOfImpressions";
    public static string GameHasBeenRated => "GameHasBeenRated";
    public static string NumberOfGamesPlayed => "NumberOfGamesPlayed";
    public static string BackToMainAfterGame => "BackToMainAfterGame";
    public static string Nickname => "Nickname";
    public static string HatIndex => "HatIndex";
    public static string SkinIndex => "SkinIndex";
    public static string SkinColorIndex => "SkinColorIndex";
    public static string VipAbilitiesActiveState => "VipAbilitiesActiveState";

    /// <summary>
    /// The match HUD's touch controls: "auto" (shown while touch is the input in use), "always" or "never". Not
    /// written at first launch; a missing or unknown value reads as "auto".
    /// </summary>
    public static string TouchControls => "TouchControls";

    /// <summary>Every key, in the order the first-launch initialisation writes the ones it writes.</summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        FirstLaunch, CurrentGameModeIndex, CurrentGameModeSubIndex, Nickname, HatIndex, SkinIndex, SkinColorIndex,
        SoundsActiveState, MusicActiveState, SoundManagerVolumeValue, CustomColorValues, MainTutorialHasBeenViewed,
        VedivEdudizevTutorialHasBeenViewed, VedivEdudizevFloorHintNumberOfImpressions, NumberOfGamesPlayed,
        BackToMainAfterGame, GameHasBeenRated, NicknamesActiveState, VipAbilitiesActiveState,
    };
}
