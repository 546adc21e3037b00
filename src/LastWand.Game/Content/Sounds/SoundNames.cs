namespace LastWand.Game.Content.Sounds;

/// <summary>Names of the clips the flow and sound code pick by hand.</summary>
public static class SoundNames
{
    public const string CLICK = "ui.click";
    public const string ALERT = "ui.alert";
    public const string MENU_MUSIC = "music.menu";
    public const string MATCH_MUSIC = "music.match";
}
