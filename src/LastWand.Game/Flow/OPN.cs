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
    public static string MusicVolume => "MusicVolume";
    public static string EffectsVolume => "EffectsVolume";
    public static string Fullscreen => "Fullscreen";
    public static string VSync => "VSync";
    public static string FrameRateLimit => "FrameRateLimit";
    public static string UiScale => "UiScale";
    public static string ShowFrameTime => "ShowFrameTime";
    public static string WindowWidth => "WindowWidth";
    public static string WindowHeight => "WindowHeight";
    public static string WindowX => "WindowX";
    public static string WindowY => "WindowY";

    /// <summary>The hero's best place in the size named <paramref name="size"/> (its <c>gameModeSubIndexName</c>).</summary>
    public static string BestPlace(string size) => "BestPlace_" + size;

    /// <summary>The most rivals the hero killed in one match of the size.</summary>
    public static string MostKills(string size) => "MostKills_" + size;

    /// <summary>The shortest victory of the size, in seconds of play.</summary>
    public static string FastestVictory(string size) => "FastestVictory_" + size;

    /// <summary>How many matches of the size the hero won.</summary>
    public static string Victories(string size) => "Victories_" + size;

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
        MusicVolume, EffectsVolume, Fullscreen, VSync, FrameRateLimit, UiScale, ShowFrameTime,
        WindowWidth, WindowHeight, WindowX, WindowY,
    };
}
