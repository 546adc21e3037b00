using LastWand.Engine.Input;

namespace LastWand.Game.Presentation;

/// <summary>A radial switch's keys: one key and one gamepad button per section, in ring order.</summary>
public readonly record struct SwitchKeys(Key[] Keys, GamepadButton[] Buttons);
