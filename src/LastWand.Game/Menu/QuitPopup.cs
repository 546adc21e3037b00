using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>Asks before the game closes: QUIT (Enter) saves the settings and closes it, STAY (Esc) goes back to the lobby.</summary>
public sealed class QuitPopup : Popup
{
    public void OnQuitButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        Platform.Settings.Save();
        Platform.Log.Info("Quit from the menu");
        World.RequestQuit();
    }
}
