/*
 * Declares the controls as shared ControlAction records and gathers them into lists that
 * KeyBindings walks to load, check and save keys. List order matters: when two stored keys clash,
 * the action earlier in REBINDABLE keeps its key and the later one falls back. Static fields
 * initialise from top to bottom, so the empty array must come before the actions, the actions
 * before the lists, and ALL last.
 */
using LastWand.Engine.Input;

namespace LastWand.Game.Controls;

/// <summary>
/// Every action a player can take, in the order the controls list shows them: the match's, which can be rebound,
/// then the menus' and the window's, which are listed as they are.
/// </summary>
public static class ControlActions
{
    /// <summary>
    /// Shared by actions without fixed keys; an empty array rather than null, because KeyBindings
    /// searches and filters FixedKeys without a null check.
    /// </summary>
    private static readonly Key[] NONE = Array.Empty<Key>();

    /// <summary>
    /// The id is part of the stored settings name, "Key_MoveUp", so renaming it would leave a
    /// player's saved key unread. Choosing Up here is allowed, since an action never clashes with
    /// itself, and KeysOf then returns Up once.
    /// </summary>
    public static readonly ControlAction MOVE_UP = new("MoveUp", "Move up", ControlContext.Match, Key.W, new[] { Key.Up }, "left stick");
    public static readonly ControlAction MOVE_LEFT = new("MoveLeft", "Move left", ControlContext.Match, Key.A, new[] { Key.Left }, "left stick");
    public static readonly ControlAction MOVE_DOWN = new("MoveDown", "Move down", ControlContext.Match, Key.S, new[] { Key.Down }, "left stick");
    public static readonly ControlAction MOVE_RIGHT = new("MoveRight", "Move right", ControlContext.Match, Key.D, new[] { Key.Right }, "left stick");
    /// <summary>
    /// Space, as the button key, is left out of KeysOf, which gives K and Q, yet it still counts as
    /// taken: rebinding Pause to Space is refused in this action's name.
    /// </summary>
    public static readonly ControlAction KILL = new("Kill", "Kill the nearest rival", ControlContext.Match, Key.K, new[] { Key.Q }, "A", Key.Space);
    /// <summary>
    /// E stays reserved in the match even after L is rebound, because fixed keys are checked
    /// whatever the chosen key is.
    /// </summary>
    public static readonly ControlAction TELEPORT = new("Teleport", "Teleport (extra abilities)", ControlContext.Match, Key.L, new[] { Key.E }, "B");
    public static readonly ControlAction WAND_1 = new("Wand1", "Wand 1", ControlContext.Match, Key.Digit1, NONE, "d-pad right");
    public static readonly ControlAction WAND_2 = new("Wand2", "Wand 2", ControlContext.Match, Key.Digit2, NONE, "d-pad up");
    public static readonly ControlAction WAND_3 = new("Wand3", "Wand 3", ControlContext.Match, Key.Digit3, NONE, "d-pad left");
    public static readonly ControlAction WAND_4 = new("Wand4", "Wand 4 (extra abilities)", ControlContext.Match, Key.Digit4, NONE, "d-pad down");
    /// <summary>
    /// The tutorial's pages spell out the default keys as plain text, so a new default here needs
    /// the same change there.
    /// </summary>
    public static readonly ControlAction FLOOR_LAVA = new("FloorLava", "Floor: lava", ControlContext.Match, Key.Z, NONE, "X");
    public static readonly ControlAction FLOOR_WATER = new("FloorWater", "Floor: water", ControlContext.Match, Key.X, NONE, "Y");
    /// <summary>
    /// C also opens Customize, without a clash: that action belongs to the Menu context and this
    /// one to Match.
    /// </summary>
    public static readonly ControlAction FLOOR_EXPLOSION = new("FloorExplosion", "Floor: explosion", ControlContext.Match, Key.C, NONE, "left shoulder");
    public static readonly ControlAction FLOOR_ACID = new("FloorAcid", "Floor: acid", ControlContext.Match, Key.V, NONE, "right shoulder");
    /// <summary>
    /// Escape is also a fixed key of Resume in the same context; only chosen keys are tested for
    /// clashes, so two fixed keys may overlap.
    /// </summary>
    public static readonly ControlAction PAUSE = new("Pause", "Pause", ControlContext.Match, Key.P, new[] { Key.Escape }, "Start");

    /// <summary>The match's actions, each with a key of the player's choosing.</summary>
    public static readonly IReadOnlyList<ControlAction> REBINDABLE = new[]
    {
        MOVE_UP, MOVE_LEFT, MOVE_DOWN, MOVE_RIGHT, KILL, TELEPORT, WAND_1, WAND_2, WAND_3, WAND_4,
        FLOOR_LAVA, FLOOR_WATER, FLOOR_EXPLOSION, FLOOR_ACID, PAUSE,
    };

    /// <summary>The rest of the controls, listed with their keys; the window's keys are taken everywhere.</summary>
    public static readonly IReadOnlyList<ControlAction> LISTED = new[]
    {
        new ControlAction("Aim", "Aim the wand", ControlContext.Match, Key.None, NONE, "right stick, mouse"),
        new ControlAction("Resume", "Resume (pause menu)", ControlContext.Match, Key.None, new[] { Key.Escape, Key.Enter }, "Start, A"), // and the pause key
        new ControlAction("Play", "Play (menu)", ControlContext.Menu, Key.None, new[] { Key.Enter }, "A"),
        new ControlAction("Modes", "Match size (menu)", ControlContext.Menu, Key.None, new[] { Key.M }, ""),
        new ControlAction("Settings", "Settings (menu)", ControlContext.Menu, Key.None, new[] { Key.O }, ""),
        new ControlAction("HowToPlay", "How to play (menu)", ControlContext.Menu, Key.None, new[] { Key.H }, ""),
        new ControlAction("Customize", "Customize (menu)", ControlContext.Menu, Key.None, new[] { Key.C }, ""),
        new ControlAction("Back", "Back, close, quit (menu)", ControlContext.Menu, Key.None, new[] { Key.Escape }, "B"),
        new ControlAction("FullScreen", "Full screen on / off", ControlContext.Anywhere, Key.None, new[] { Key.F11 }, ""),
        new ControlAction("FrameTime", "Frame-time overlay", ControlContext.Anywhere, Key.None, new[] { Key.F3 }, ""),
    };

    /// <summary>Every action, rebindable first.</summary>
    public static readonly IReadOnlyList<ControlAction> ALL = REBINDABLE.Concat(LISTED).ToArray();
}
