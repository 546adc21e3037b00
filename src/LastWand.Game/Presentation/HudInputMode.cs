using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Presentation;

/// <summary>
/// Decides whether the match HUD shows its touch controls (the sticks and the radial switches) or the compact
/// controls of a keyboard or gamepad player (the slot bars). With the setting "TouchControls" at "auto" it follows
/// the input in use: a touch, or the mouse dragging one of the touch controls, brings the touch controls; a key,
/// the gamepad, or the mouse pressed on the arena brings the compact ones; anything else keeps what is shown.
/// "always" and "never" fix the choice. The setting is read once per match.
/// </summary>
public sealed class HudInputMode : Behaviour
{
    public const string AUTO = "auto";
    public const string ALWAYS = "always";
    public const string NEVER = "never";

    private static readonly Key[] KEYS = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] BUTTONS = Enum.GetValues<GamepadButton>();

    /// <summary>The touch controls whose drag by the mouse keeps the touch layout.</summary>
    public readonly List<VirtualJoystick> touchControls = new();

    // The logs already told of an unknown value, so a run says it once, not at every match.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine.Services.ILog, object> WARNED = new();

    private string mode = AUTO;

    /// <summary>Whether the touch controls are shown now; only this behaviour writes it.</summary>
    public bool ShowsTouch { get; private set; }

    public override void Awake()
    {
        mode = Read(Platform.Settings.GetString(OPN.TouchControls, AUTO), Platform.Log);
        ShowsTouch = mode == ALWAYS;
    }

    /// <summary>The setting's value as the HUD understands it; an unknown one reads as "auto", with one line in the log per run.</summary>
    public static string Read(string? stored, Engine.Services.ILog log)
    {
        var value = stored?.Trim().ToLowerInvariant();
        if (value is AUTO or ALWAYS or NEVER) return value;
        if (!WARNED.TryAdd(log, log)) return AUTO;
        log.Warning($"Setting \"{OPN.TouchControls}\" has the unknown value \"{Engine.Services.PrintableText.Escape(stored ?? "")}\"; " +
            $"it reads as \"{AUTO}\" (the others are \"{ALWAYS}\" and \"{NEVER}\")");
        return AUTO;
    }

    /// <summary>Every frame: follows the input of the frame (in "auto").</summary>
    public override void Update()
    {
        if (mode != AUTO) return;
        var input = World.Input;
        if (input.LastDevice == InputDevice.Touch || ATouchControlIsHeld()) ShowsTouch = true;
        else if (AKeyWasPressed(input) || input.LastDevice == InputDevice.Gamepad && GamepadInUse(input) || MousePressedOnArena(input)) ShowsTouch = false;
    }

    private bool ATouchControlIsHeld()
    {
        foreach (var stick in touchControls)
            if (stick.Exists() && stick.IsHeld) return true;
        return false;
    }

    private static bool AKeyWasPressed(InputState input)
    {
        foreach (var key in KEYS)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    private static bool GamepadInUse(InputState input) =>
        input.GamepadConnected && (input.LeftStick != System.Numerics.Vector2.Zero || input.RightStick != System.Numerics.Vector2.Zero
            || Array.Exists(BUTTONS, input.GetButtonDown));

    // The mouse (pointer 0) going down where no HUD element is: it is aiming.
    private bool MousePressedOnArena(InputState input)
    {
        if (input.LastDevice != InputDevice.KeyboardMouse) return false;
        foreach (var p in input.Pointers)
            if (p.id == 0 && p.phase == PointerPhase.Began) return !EventSystem.Get(World).IsPointerOverUI(0);
        return false;
    }
}
