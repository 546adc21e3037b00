using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The rate prompt: opens the game's own page and remembers that the player went to rate it.</summary>
public sealed class RateUsPopup : Popup
{
    /// <summary>Shown with the address when the page cannot be opened.</summary>
    public Func<Engine.Core.GameObject>? linkPopup;

    public void OnRateUsButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.RATE_PAGE_ADDRESS, linkPopup);
        // Remembered whether or not the page opened: the prompt is not offered again either way.
        var settings = Platform.Settings;
        settings.SetBool(OPN.GameHasBeenRated, true);
        settings.Save();
    }
}
