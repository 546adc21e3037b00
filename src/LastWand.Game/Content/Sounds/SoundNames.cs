namespace LastWand.Game.Content.Sounds;

/// <summary>Names of the clips the flow and sound code pick by hand (the same names as <see cref="SoundBook"/>).</summary>
public static class SoundNames
{
    public const string CLICK = SoundBook.CLICK;
    public const string ALERT = SoundBook.ALERT;
    public const string MENU_MUSIC = SoundBook.MENU_MUSIC;
    public const string MATCH_MUSIC = SoundBook.MATCH_MUSIC;
}
