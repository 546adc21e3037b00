using LastWand.Engine.Input;

namespace LastWand.Game.Controls;

/// <summary>Where a key is read: two actions of one context may not share a key.</summary>
public enum ControlContext
{
    Match,
    Menu,
    Anywhere,
}

/// <summary>
/// One action of the controls list. A rebindable action has one key of the player's choosing, stored as
/// "Key_<see cref="Id"/>"; its fixed keys answer beside it whatever the player picks (the arrows beside WASD).
/// </summary>
/// <param name="Id">The name in the settings key and in the code.</param>
/// <param name="Label">What the controls list calls it.</param>
/// <param name="DefaultKey">The rebindable key before any change; <see cref="Key.None"/> for an action that is only listed.</param>
/// <param name="FixedKeys">Keys that always do it, written after the chosen one.</param>
/// <param name="Gamepad">How the gamepad does it, as the list writes it; empty for none.</param>
/// <param name="ButtonKey">A key the action's on-screen button answers to (not its other readers), or none.</param>
public sealed record ControlAction(string Id, string Label, ControlContext Context, Key DefaultKey, Key[] FixedKeys, string Gamepad,
    Key ButtonKey = Key.None)
{
    public bool Rebindable => DefaultKey != Key.None;

    /// <summary>The settings key of the chosen key: "Key_" and the id.</summary>
    public string SettingsKey => KEY_PREFIX + Id;

    public const string KEY_PREFIX = "Key_";
}
