using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Game.Menu;

/// <summary>
/// The outside pages the menu opens: the privacy policy, the terms of use and the game's store page. They are
/// settings of the app, kept here in one place, and always go through the platform's address opener.
/// </summary>
public static class AppLinks
{
    public const string PRIVACY_POLICY_ADDRESS = "https://lastwand.games/privacy";
    public const string TERMS_OF_USE_ADDRESS = "https://lastwand.games/terms";

    /// <summary>The app's identifier on the store, its package name.</summary>
    public const string APP_IDENTIFIER = "games.lastwand.app";

    public const string STORE_PAGE_PREFIX = "market://details?id=";

    public static string StorePageAddress => STORE_PAGE_PREFIX + APP_IDENTIFIER;

    /// <summary>Hands <paramref name="address"/> to the platform; nothing comes back, and a missing opener is only logged.</summary>
    public static void Open(string address)
    {
        var world = World.Current;
        var opener = world.TryGetService<IAddressOpener>();
        if (opener == null)
        {
            world.Log.Warning($"No address opener on this platform; {address} was not opened.");
            return;
        }
        opener.Open(address);
    }
}
