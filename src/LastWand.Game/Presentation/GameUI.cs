using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// The root of the match HUD: the parts the match controller, the hero, the wand, the floor controller and the
/// bot bind to, the players counter they write, and the home button that leaves the match.
/// </summary>
public sealed class GameUI : Behaviour
{
    /// <summary>The single kill's button, shown while the extra abilities are off.</summary>
    public ButtonGameUI? killButton;

    /// <summary>The area kill's button, shown in the kill button's place while the extra abilities are on.</summary>
    public ButtonGameUI? multiKillButton;

    /// <summary>The teleport's button, shown while the extra abilities are on.</summary>
    public ButtonGameUI? teleportButton;

    public Button? homeButton;

    public Text? playersCounter;

    public VirtualJoystick? moveJoystick;

    public VirtualJoystick? aimJoystick;

    /// <summary>The stick of the wand switch; its object carries the <see cref="SwitchJoystickButton"/>.</summary>
    public VirtualJoystick? wandJoystick;

    /// <summary>The stick of the floor switch; its object carries the <see cref="SwitchJoystickButton"/>.</summary>
    public VirtualJoystick? floorJoystick;

    public UIBar? healthBar;

    public UIBar? manaBar;

    /// <summary>The radial switch that picks the wand, or null when the HUD has none.</summary>
    public SwitchJoystickButton? WandSwitch => wandJoystick.Exists() ? wandJoystick!.GetComponent<SwitchJoystickButton>() : null;

    /// <summary>The radial switch that picks and fires the deadly floor, or null when the HUD has none.</summary>
    public SwitchJoystickButton? FloorSwitch => floorJoystick.Exists() ? floorJoystick!.GetComponent<SwitchJoystickButton>() : null;

    /// <summary>Writes the players counter (players left over the total).</summary>
    public void UpdatePlayersCounter(string text)
    {
        if (playersCounter.Exists()) playersCounter!.text = text;
    }

    public void OnHomeButtonClick() => GameController.Instance?.OnHomeButtonClick();

    /// <summary>Writes the players counter from characters, without making a string of them.</summary>
    public void UpdatePlayersCounter(ReadOnlySpan<char> text)
    {
        if (playersCounter.Exists()) playersCounter!.SetText(text);
    }
}
