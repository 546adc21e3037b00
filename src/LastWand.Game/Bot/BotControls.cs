using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Presentation;

namespace LastWand.Game.Bot;

/// <summary>
/// The bot's hands on one match HUD: it holds the move and aim sticks and the two radial switches through stick
/// sources, and taps the ability buttons with fingers of its own. A switch is worked as a thumb would: pointed
/// into a section for a couple of frames, then let go (which fires a switch with a timer).
/// </summary>
public sealed class BotControls
{
    /// <summary>Pointer ids of the bot's fingers, far from the mouse (0) and the touches (1 and up).</summary>
    public const int KILL_FINGER = 1_000_001;
    public const int TELEPORT_FINGER = 1_000_002;
    public const int POPUP_FINGER = 1_000_003;

    private const int FLOOR_HOLD_FRAMES = 2;
    private const int WAND_HOLD_FRAMES = 1;

    private readonly BotStickSource? move;
    private readonly BotStickSource? aim;
    private readonly BotStickSource? wandStick;
    private readonly BotStickSource? floorStick;
    private readonly SwitchJoystickButton? wandSwitch;
    private readonly SwitchJoystickButton? floorSwitch;
    private readonly BotTap killTap = new(KILL_FINGER);
    private readonly BotTap teleportTap = new(TELEPORT_FINGER);
    private readonly BotTap popupTap = new(POPUP_FINGER);
    private readonly List<Pointer> scratch = new();
    private int floorSection = -1;
    private int floorFrames;
    private int wandSection = -1;
    private int wandFrames;

    public BotControls(GameUI hud)
    {
        Hud = hud;
        move = Take(hud.moveJoystick);
        aim = Take(hud.aimJoystick);
        wandStick = Take(hud.wandJoystick);
        floorStick = Take(hud.floorJoystick);
        wandSwitch = hud.WandSwitch;
        floorSwitch = hud.FloorSwitch;
    }

    public GameUI Hud { get; }

    public SwitchJoystickButton? FloorSwitch => floorSwitch;

    public SwitchJoystickButton? WandSwitch => wandSwitch;

    public static bool IsBotFinger(int pointerId) => pointerId is KILL_FINGER or TELEPORT_FINGER or POPUP_FINGER;

    /// <summary>Taps a button of a popup over the HUD in the coming frames (the match tutorial's close button).</summary>
    public void TapPopupButton(Button? button) => popupTap.Press(button);

    /// <summary>Puts this frame's command on the sticks, the switches and the buttons.</summary>
    public void Apply(in BotCommand command, InputState input)
    {
        if (move != null) move.Value = Clamp(command.Move);
        if (aim != null) aim.Value = Clamp(command.Aim);

        if (command.Kill && !killTap.Busy)
            killTap.Press(Shown(Hud.killButton) ?? Shown(Hud.multiKillButton));
        if (command.Teleport && !teleportTap.Busy) teleportTap.Press(Shown(Hud.teleportButton));
        WriteFingers(input);

        if (command.Floor >= 0 && floorSection < 0 && floorSwitch is { canBePressed: true })
        {
            floorSection = command.Floor;
            floorFrames = FLOOR_HOLD_FRAMES;
        }
        WorkSwitch(floorSwitch, floorStick, ref floorSection, ref floorFrames);

        if (command.Wand >= 0 && wandSection < 0 && wandSwitch is { canBePressed: true } w && w.currentSectionIndex != command.Wand
            && command.Wand < w.numberOfSections)
        {
            wandSection = command.Wand;
            wandFrames = WAND_HOLD_FRAMES;
        }
        WorkSwitch(wandSwitch, wandStick, ref wandSection, ref wandFrames);
    }

    /// <summary>Lets go of everything and gives the sticks their own sources back.</summary>
    public void Release(InputState input)
    {
        killTap.Cancel();
        teleportTap.Cancel();
        popupTap.Cancel();
        WriteFingers(input);
        move?.Restore();
        aim?.Restore();
        wandStick?.Restore();
        floorStick?.Restore();
    }

    // The button of an ability when it is shown, or null: the bot presses only what a player could.
    private static Button? Shown(ButtonGameUI? ability) =>
        ability.Exists() && ability!.GameObject.ActiveInHierarchy ? ability.button : null;

    private static BotStickSource? Take(VirtualJoystick? stick)
    {
        if (!stick.Exists()) return null;
        var source = new BotStickSource(stick!);
        source.Take();
        return source;
    }

    // Points the switch's stick into the section for the hold, then lets go; a timer switch fires on the release.
    private static void WorkSwitch(SwitchJoystickButton? button, BotStickSource? stick, ref int section, ref int frames)
    {
        if (stick == null) return;
        if (section < 0 || button == null || button.numberOfSections <= 0)
        {
            stick.Value = Vector2.Zero;
            section = -1;
            return;
        }
        if (frames > 0)
        {
            var angle = (section + 0.5f) * button.angleBetweenSegments * Mathf.DEG_2_RAD;
            stick.Value = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            frames--;
            return;
        }
        stick.Value = Vector2.Zero;
        section = -1;
    }

    // The bot's fingers join the pointers the host reported this frame; where the mouse was stays where it was.
    private void WriteFingers(InputState input)
    {
        var kill = killTap.Advance();
        var teleport = teleportTap.Advance();
        var popup = popupTap.Advance();
        var carried = false;
        foreach (var p in input.Pointers) carried |= IsBotFinger(p.id);
        if (kill == null && teleport == null && popup == null && !carried) return;
        var mouse = input.LastPointerPosition;
        scratch.Clear();
        foreach (var p in input.Pointers)
            if (!IsBotFinger(p.id)) scratch.Add(p);
        if (kill is { } k) scratch.Add(k);
        if (teleport is { } t) scratch.Add(t);
        if (popup is { } u) scratch.Add(u);
        input.SetPointers(scratch);
        input.SetMousePosition(mouse);
    }

    private static Vector2 Clamp(Vector2 v)
    {
        var length = v.Length();
        if (!float.IsFinite(length)) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }
}
