using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The rate prompt: opens the game's store page and remembers that the player went to rate it.</summary>
public sealed class RateUsPopup : Popup
{
    public void OnRateUsButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.StorePageAddress);
        // Remembered whether or not the page opened: the prompt is not offered again either way.
        var settings = Platform.Settings;
        settings.SetBool(OPN.GameHasBeenRated, true);
        settings.Save();
    }
}
