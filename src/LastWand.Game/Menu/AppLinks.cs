using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Game.Menu;

/// <summary>
/// The outside pages the menu opens: the privacy policy, the terms of use and the game's own page, where it is
/// rated. They are settings of the app, kept here in one place, and always go through the platform's address
/// opener. When no address can be opened (no opener, or it failed) a small popup shows the address with a Copy
/// button, so the player can still get there.
/// </summary>
public static class AppLinks
{
    public const string PRIVACY_POLICY_ADDRESS = "https://lastwand.games/privacy";
    public const string TERMS_OF_USE_ADDRESS = "https://lastwand.games/terms";

    /// <summary>The game's own page, where players rate it.</summary>
    public const string RATE_PAGE_ADDRESS = "https://lastwand.games/rate";

    /// <summary>
    /// Hands <paramref name="address"/> to the platform; when it cannot be opened, shows a copy of
    /// <paramref name="fallbackPopup"/> with the address. True when the page was opened.
    /// </summary>
    public static bool Open(string address, Func<GameObject>? fallbackPopup = null)
    {
        var world = World.Current;
        var opener = world.TryGetService<IAddressOpener>();
        if (opener == null) world.Log.Warning($"No address opener on this platform; {address} was not opened.");
        else if (opener.Open(address)) return true;
        if (fallbackPopup != null)
        {
            var root = GameObject.Instantiate(fallbackPopup);
            // Over a paused match the popup runs with the pause menu.
            if (world.Clock.IsPaused) root.runsWhilePaused = true;
            root.GetComponent<LinkPopup>()?.Show(address);
        }
        return false;
    }
}
