/*
 * Prepares a test world for the customization tests and opens the screen by the same button
 * handler the menu uses. Settings are written first, then the sound object, the main controller
 * and the lobby are built, with a step before and after the screen is opened. The accessors read
 * live state, and disposing the fixture disposes the world.
 */
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates;
using LastWand.Game.Customization;
using LastWand.Game.Flow;
using LastWand.Game.Menu;
using LastWand.Game.Tests.Menu;

namespace LastWand.Game.Tests.Customization;

/// <summary>The menu with its lobby and customization screen built as in the game, the stored look written beforehand.</summary>
internal sealed class CustomizationFixture : IDisposable
{
    public readonly GameTestWorld t;
    public readonly MainController main;
    public readonly CustomizationController screen;

    public CustomizationFixture(int skin = 0, int hat = 0, int color = 0, string nickname = "Mage")
    {
        t = new GameTestWorld();
        t.Settings.SetInt(OPN.FirstLaunch, 0);
        t.Settings.SetInt(OPN.SkinIndex, skin);
        t.Settings.SetInt(OPN.HatIndex, hat);
        t.Settings.SetInt(OPN.SkinColorIndex, color);
        t.Settings.SetString(OPN.Nickname, nickname);
        var sound = MenuFixture.Sound(t);
        // Silent and 10 ms long, it only needs its name, by which Alerts counts plays.
        sound.alertSound = new SoundClip("alert", new short[441], 44100);
        main = new GameObject("MainController").AddComponent<MainController>();
        GameObject.Instantiate(() => LobbyTemplate.Build(main));
        t.Host.Step();
        main.OnCustomizationButtonClick();
        t.Host.Step();
        screen = main.customization!.GetComponent<CustomizationController>()!;
    }

    /// <summary>
    /// Read on each access because a skin change replaces the object.
    /// </summary>
    public PlayerUI Preview => screen.playerUI!;

    public CategoryUI Page(int index) => screen.categories[index];

    public int Alerts => t.Host.Plays.Count(p => p.Clip?.Name == "alert");

    public void Dispose() => t.Dispose();
}
