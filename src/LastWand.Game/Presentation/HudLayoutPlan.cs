using System.Numerics;

namespace LastWand.Game.Presentation;

/// <summary>
/// Where each part of the match HUD goes in a safe area of a given size, in HUD units from its bottom-left corner
/// (the centre of each part, or the named corner of a slot bar). The parts keep their authored sizes; the plan
/// only picks their places:
/// <list type="bullet">
/// <item>Top left, always: the home button with its key under it, then the health and mana bars. The players
/// counter goes top centre when the bars leave room for it, top right when they leave less, and under the bars
/// in a narrow window.</item>
/// <item>The floor hint banner: centred just below that top row.</item>
/// <item>Touch controls in columns (each switch above its stick, the ability buttons beside the aim stick) where
/// the window is tall enough, or in rows (each switch beside its stick) in a low wide strip.</item>
/// <item>Keyboard and gamepad controls: the floor slots bottom left, the wand slots bottom right, the smaller
/// ability buttons above the wand slots.</item>
/// </list>
/// </summary>
/// <remarks>
/// Each part's extent below counts what it draws around itself: a button's key written under it, a bar's icon and
/// spark, a switch's keys on its ring and, towards the screen's middle, the room a selected section grows into.
/// <see cref="Fits"/> is true when every part stands apart in both kinds of control; <see cref="HudScale"/> shrinks
/// the HUD until it is. The floor hint is counted as if it were up.
/// </remarks>
public readonly record struct HudLayoutPlan(
    Vector2 Home, Vector2 HealthBar, Vector2 ManaBar, Vector2 Counter, float HintTop,
    Vector2 MoveStick, Vector2 AimStick, Vector2 FloorSwitch, Vector2 WandSwitch,
    Vector2 KillButton, Vector2 TeleportButton, float ButtonScale,
    Vector2 FloorSlotsBottomLeft, Vector2 WandSlotsBottomRight,
    bool Rows, bool CounterBelowBars)
{
    public const float MARGIN = 24f;
    private const float GAP = 40f;

    public const float HOME_SIZE = 130f;
    public const float BAR_WIDTH = 400f;
    public const float BAR_HEIGHT = 62f;
    public const float COUNTER_WIDTH = 500f;
    public const float COUNTER_HEIGHT = 92f;
    public const float HINT_WIDTH = 860f;
    public const float HINT_HEIGHT = 150f;
    public const float STICK_SIZE = 340f;
    public const float KILL_SIZE = 190f;
    public const float TELEPORT_SIZE = 160f;

    /// <summary>How far a switch's keys reach from its centre at rest.</summary>
    public const float SWITCH_RADIUS = 172f;

    /// <summary>How much further out a selected section's icon and key reach.</summary>
    public const float SWITCH_GROWTH = 76f;

    /// <summary>Depth of a key written under a button, below the button's lower edge.</summary>
    public const float KEY_BELOW = 38f;

    /// <summary>The ability buttons' scale beside the compact slots.</summary>
    public const float COMPACT_BUTTON_SCALE = 0.7f;

    /// <summary>One slot of the compact bars, and the gap between two.</summary>
    public const float SLOT_SIZE = 104f;
    public const float SLOT_GAP = 10f;

    // How far a bar's icon reaches left of the bar's centre, and its spark right of it.
    private const float BAR_LEFT_REACH = 238f;
    private const float BAR_RIGHT_REACH = 216f;
    private const float BAR_ROW = 90f;

    private const float HOME_RIGHT = MARGIN + HOME_SIZE;
    private const float BAR_CENTRE_X = HOME_RIGHT + MARGIN + BAR_LEFT_REACH;
    private const float BARS_RIGHT = BAR_CENTRE_X + BAR_RIGHT_REACH;

    // Depth of the top row (home button and its key, both bars) from the top edge.
    private const float TOP_ROW = MARGIN + 2f * BAR_ROW + 8f;

    // The touch controls, measured from the bottom and the side edges.
    private const float STICK_CENTRE = 60f + STICK_SIZE / 2f;
    // A switch's centre from the edge its stick stands on: the bottom in columns, the side in rows.
    private const float SWITCH_PAST_STICK = STICK_CENTRE + STICK_SIZE / 2f + GAP + SWITCH_RADIUS;
    private const float COLUMN_INNER = STICK_CENTRE + SWITCH_RADIUS;
    private const float KILL_Y = 60f + KEY_BELOW + KILL_SIZE / 2f;
    private const float KILL_FROM_SIDE_IN_COLUMNS = COLUMN_INNER + GAP + KILL_SIZE / 2f;
    private const float TELEPORT_Y_IN_COLUMNS = KILL_Y + KILL_SIZE / 2f + GAP + KEY_BELOW + TELEPORT_SIZE / 2f;
    private const float ROW_LEFT_GROUP = SWITCH_PAST_STICK + SWITCH_RADIUS + SWITCH_GROWTH;
    private const float KILL_FROM_SIDE_IN_ROWS = ROW_LEFT_GROUP + MARGIN + KILL_SIZE / 2f;
    private const float TELEPORT_FROM_SIDE_IN_ROWS = KILL_FROM_SIDE_IN_ROWS + KILL_SIZE / 2f + MARGIN + TELEPORT_SIZE / 2f;

    // The compact controls.
    private const float COMPACT_KILL = KILL_SIZE * COMPACT_BUTTON_SCALE;
    private const float COMPACT_TELEPORT = TELEPORT_SIZE * COMPACT_BUTTON_SCALE;
    private const float COMPACT_BUTTON_Y = MARGIN + SLOT_SIZE + MARGIN + KEY_BELOW * COMPACT_BUTTON_SCALE + COMPACT_KILL / 2f;

    // The HUD asks for the same size every frame; the last answer is kept (per thread, as matches run side by side).
    [ThreadStatic] private static Vector2 lastSize;
    [ThreadStatic] private static HudLayoutPlan lastPlan;
    [ThreadStatic] private static bool hasLast;

    /// <summary>The plan for a safe area of <paramref name="size"/> HUD units: columns where they fit, else rows.</summary>
    public static HudLayoutPlan For(Vector2 size)
    {
        if (hasLast && lastSize == size) return lastPlan;
        lastPlan = Plan(size);
        lastSize = size;
        hasLast = true;
        return lastPlan;
    }

    private static HudLayoutPlan Plan(Vector2 size)
    {
        var columns = Arrange(size, rows: false);
        if (columns.Clear(size, touch: true)) return columns;
        var rows = Arrange(size, rows: true);
        return rows.Clear(size, touch: true) ? rows : columns;
    }

    /// <summary>Whether every part of the HUD stands apart inside a safe area of this many HUD units, whichever controls are shown.</summary>
    public static bool Fits(float w, float h)
    {
        var size = new Vector2(w, h);
        var plan = Plan(size);
        return plan.Clear(size, touch: true) && plan.Clear(size, touch: false);
    }

    /// <summary>The room each part takes, with what it draws around itself, for the touch controls or the compact ones.</summary>
    public IEnumerable<(string Name, Vector2 Min, Vector2 Max)> Extents(Vector2 size, bool touch)
    {
        yield return ("home", Home - new Vector2(HOME_SIZE / 2f, HOME_SIZE / 2f + KEY_BELOW), Home + new Vector2(HOME_SIZE / 2f));
        yield return ("bars", new Vector2(BAR_CENTRE_X - BAR_LEFT_REACH, ManaBar.Y - BAR_ROW / 2f), new Vector2(BARS_RIGHT, HealthBar.Y + BAR_ROW / 2f));
        yield return ("counter", Counter - new Vector2(COUNTER_WIDTH, COUNTER_HEIGHT) / 2f, Counter + new Vector2(COUNTER_WIDTH, COUNTER_HEIGHT) / 2f);
        yield return ("hint", new Vector2(size.X / 2f - HINT_WIDTH / 2f, HintTop - HINT_HEIGHT), new Vector2(size.X / 2f + HINT_WIDTH / 2f, HintTop));
        var compact = touch ? this : Compact(size);
        yield return ("kill", Button(compact.KillButton, KILL_SIZE * compact.ButtonScale), compact.KillButton + new Vector2(KILL_SIZE * compact.ButtonScale / 2f));
        yield return ("teleport", Button(compact.TeleportButton, TELEPORT_SIZE * compact.ButtonScale), compact.TeleportButton + new Vector2(TELEPORT_SIZE * compact.ButtonScale / 2f));
        if (touch)
        {
            yield return ("move", MoveStick - new Vector2(STICK_SIZE / 2f), MoveStick + new Vector2(STICK_SIZE / 2f));
            yield return ("aim", AimStick - new Vector2(STICK_SIZE / 2f), AimStick + new Vector2(STICK_SIZE / 2f));
            // A selected section grows towards the screen's middle; the outer edges keep the ring's own reach.
            var grow = SWITCH_RADIUS + SWITCH_GROWTH;
            yield return ("floor", FloorSwitch - new Vector2(SWITCH_RADIUS), FloorSwitch + new Vector2(Rows ? grow : SWITCH_RADIUS, grow));
            yield return ("wand", WandSwitch - new Vector2(Rows ? grow : SWITCH_RADIUS, SWITCH_RADIUS), WandSwitch + new Vector2(SWITCH_RADIUS, grow));
        }
        else
        {
            var bar = new Vector2(4f * SLOT_SIZE + 3f * SLOT_GAP, SLOT_SIZE);
            yield return ("floorSlots", FloorSlotsBottomLeft, FloorSlotsBottomLeft + bar);
            yield return ("wandSlots", WandSlotsBottomRight - new Vector2(bar.X, 0f), WandSlotsBottomRight + new Vector2(0f, bar.Y));
        }
    }

    /// <summary>The same plan with the ability buttons where the compact controls want them, smaller.</summary>
    public HudLayoutPlan Compact(Vector2 size) => this with
    {
        KillButton = new Vector2(size.X - MARGIN - COMPACT_KILL / 2f, COMPACT_BUTTON_Y),
        TeleportButton = new Vector2(size.X - MARGIN - COMPACT_KILL - MARGIN - COMPACT_TELEPORT / 2f, COMPACT_BUTTON_Y),
        ButtonScale = COMPACT_BUTTON_SCALE,
    };

    // A button's lower-left corner, with its key under it.
    private static Vector2 Button(Vector2 centre, float size) => centre - new Vector2(size / 2f, size / 2f + KEY_BELOW * size / KILL_SIZE);

    // Whether the parts lie inside the area and apart from one another.
    private bool Clear(Vector2 size, bool touch)
    {
        var boxes = Extents(size, touch).ToArray();
        for (var i = 0; i < boxes.Length; i++)
        {
            var (_, min, max) = boxes[i];
            if (min.X < 0f || min.Y < 0f || max.X > size.X || max.Y > size.Y) return false;
            for (var j = i + 1; j < boxes.Length; j++)
                if (min.X < boxes[j].Max.X && boxes[j].Min.X < max.X && min.Y < boxes[j].Max.Y && boxes[j].Min.Y < max.Y) return false;
        }
        return true;
    }

    private static HudLayoutPlan Arrange(Vector2 size, bool rows)
    {
        float w = size.X, h = size.Y;
        var home = new Vector2(MARGIN + HOME_SIZE / 2f, h - MARGIN - HOME_SIZE / 2f);
        var health = new Vector2(BAR_CENTRE_X, h - MARGIN - BAR_ROW / 2f);
        var mana = health - new Vector2(0f, BAR_ROW);

        var placement = CounterPlace(w);
        var counter = placement switch
        {
            CounterPlacement.Centre => new Vector2(w / 2f, h - MARGIN - COUNTER_HEIGHT / 2f),
            CounterPlacement.Right => new Vector2(w - MARGIN - COUNTER_WIDTH / 2f, h - MARGIN - COUNTER_HEIGHT / 2f),
            _ => new Vector2(MARGIN + COUNTER_WIDTH / 2f, h - TOP_ROW - MARGIN - COUNTER_HEIGHT / 2f),
        };
        var top = placement == CounterPlacement.BelowBars ? TOP_ROW + MARGIN + COUNTER_HEIGHT : TOP_ROW;

        Vector2 floorSwitch, wandSwitch, kill, teleport;
        if (rows)
        {
            floorSwitch = new Vector2(SWITCH_PAST_STICK, STICK_CENTRE);
            wandSwitch = new Vector2(w - SWITCH_PAST_STICK, STICK_CENTRE);
            kill = new Vector2(w - KILL_FROM_SIDE_IN_ROWS, KILL_Y);
            teleport = new Vector2(w - TELEPORT_FROM_SIDE_IN_ROWS, KILL_Y);
        }
        else
        {
            floorSwitch = new Vector2(STICK_CENTRE, SWITCH_PAST_STICK);
            wandSwitch = new Vector2(w - STICK_CENTRE, SWITCH_PAST_STICK);
            kill = new Vector2(w - KILL_FROM_SIDE_IN_COLUMNS, KILL_Y);
            teleport = new Vector2(w - KILL_FROM_SIDE_IN_COLUMNS, TELEPORT_Y_IN_COLUMNS);
        }
        return new HudLayoutPlan(home, health, mana, counter, h - top - MARGIN,
            new Vector2(STICK_CENTRE, STICK_CENTRE), new Vector2(w - STICK_CENTRE, STICK_CENTRE), floorSwitch, wandSwitch,
            kill, teleport, 1f,
            new Vector2(MARGIN, MARGIN), new Vector2(w - MARGIN, MARGIN),
            rows, placement == CounterPlacement.BelowBars);
    }

    private enum CounterPlacement
    {
        Centre,
        Right,
        BelowBars,
    }

    private static CounterPlacement CounterPlace(float w)
    {
        if (w / 2f - COUNTER_WIDTH / 2f >= BARS_RIGHT + MARGIN) return CounterPlacement.Centre;
        if (w - MARGIN - COUNTER_WIDTH >= BARS_RIGHT + MARGIN) return CounterPlacement.Right;
        return CounterPlacement.BelowBars;
    }
}
