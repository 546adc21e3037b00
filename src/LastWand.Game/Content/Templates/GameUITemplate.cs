using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The match HUD inside the safe area: home button and the two bars top left, the players counter at the top, the
/// ability buttons bottom right; for touch the move stick bottom left with the floor switch by it and the aim stick
/// bottom right with the wand switch by it, and for a keyboard or gamepad the two switches as rows of slots in the
/// bottom corners. <see cref="HudLayout"/> places the parts for the window's size and shape and
/// <see cref="HudInputMode"/> picks the controls shown; the positions given here are only where they start.
/// </summary>
public static class GameUITemplate
{
    public const string KILL_BUTTON = "KillButton";
    public const string MULTI_KILL_BUTTON = "MultiKillButton";
    public const string TELEPORT_BUTTON = "TeleportButton";

    /// <summary>Seconds the floor switch stays locked after it fired.</summary>
    public const float FLOOR_SWITCH_COOLDOWN = 15f;

    /// <summary>Wands in the order the wand's effects are listed; the last one comes only with the extra abilities.</summary>
    public static readonly IReadOnlyList<HudSwitchParts.SectionEntry> WAND_SECTIONS = new HudSwitchParts.SectionEntry[]
    {
        new("Wand0", WandArt.Icon(0), new Color(1f, 0.8f, 0.85f, 1f)),
        new("Wand1", WandArt.Icon(1), new Color(1f, 0.9f, 0.72f, 1f)),
        new("Wand2", WandArt.Icon(2), new Color(0.78f, 0.92f, 1f, 1f)),
        new("Wand3", WandArt.Icon(3), new Color(0.9f, 0.82f, 1f, 1f), VipOnly: true),
    };

    /// <summary>Floor kinds in the floor controller's order: lava, water splash, explosion, acid.</summary>
    public static readonly IReadOnlyList<HudSwitchParts.SectionEntry> FLOOR_SECTIONS = new HudSwitchParts.SectionEntry[]
    {
        new("Lava", FloorArt.ICONS[0], new Color(1f, 0.78f, 0.7f, 1f)),
        new("WaterSplash", FloorArt.ICONS[1], new Color(0.76f, 0.88f, 1f, 1f)),
        new("Explosion", FloorArt.ICONS[2], new Color(1f, 0.92f, 0.7f, 1f)),
        new("Acid", FloorArt.ICONS[3], new Color(0.8f, 1f, 0.74f, 1f)),
    };

    private static readonly Vector2 BOTTOM_LEFT = new(0f, 0f);
    private static readonly Vector2 BOTTOM_RIGHT = new(1f, 0f);
    private static readonly Vector2 TOP_LEFT = new(0f, 1f);
    private static readonly Vector2 TOP = new(0.5f, 1f);

    private const float STICK_SIZE = HudLayoutPlan.STICK_SIZE;
    private const float BAR_WIDTH = HudLayoutPlan.BAR_WIDTH;
    private const float BAR_CENTRE_X = 430f;

    public static GameObject Create()
    {
        var canvas = UIElement.CreateCanvas("GameUI", PopupParts.REFERENCE_RESOLUTION);
        var root = canvas.GameObject;
        root.AddComponent<HudCanvasScale>();
        var ui = root.AddComponent<GameUI>();
        // A popup over the match (its tutorial) takes the keys: its Esc must not also leave the match.
        root.AddComponent<HudInputGate>().group = root.AddComponent<CanvasGroup>();
        var safe = UIElement.CreateStretched("SafeArea", root.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();
        var area = safe.Transform;

        ui.healthBar = Bar("HealthBar", area, new Vector2(BAR_CENTRE_X, -72), HudArt.BAR_HEALTH, HudArt.ICON_HEART);
        ui.manaBar = Bar("ManaBar", area, new Vector2(BAR_CENTRE_X, -150), HudArt.BAR_MANA, HudArt.ICON_MANA);
        ui.playersCounter = Counter(area);
        var home = HomeButton(area, ui);

        // Shown for touch; for keys and the gamepad they stay at work (the sticks read them) but out of sight.
        var touch = UIElement.CreateStretched("TouchControls", area).Transform;
        ui.moveJoystick = Stick("moveJoystick", touch, BOTTOM_LEFT, new Vector2(250, 240));
        ui.aimJoystick = Stick("aimJoystick", touch, BOTTOM_RIGHT, new Vector2(-250, 240));

        var buttons = UIElement.CreateStretched("ButtonsHolder", area).Transform;
        // The kill and teleport keys are read by the hero itself; the buttons add Space and the gamepad's face buttons.
        ui.killButton = HudButtonParts.Ability(KILL_BUTTON, buttons, HudArt.BUTTON_KILL, new Vector2(-560, 130), HudLayoutPlan.KILL_SIZE,
            MatchKeys.KILL_BUTTON_KEY, MatchKeys.KILL_PAD_BUTTON);
        ui.multiKillButton = HudButtonParts.Ability(MULTI_KILL_BUTTON, buttons, HudArt.BUTTON_MULTI_KILL, new Vector2(-560, 130), HudLayoutPlan.KILL_SIZE,
            MatchKeys.KILL_BUTTON_KEY, MatchKeys.KILL_PAD_BUTTON);
        ui.teleportButton = HudButtonParts.Ability(TELEPORT_BUTTON, buttons, HudArt.BUTTON_TELEPORT, new Vector2(-560, 345), HudLayoutPlan.TELEPORT_SIZE,
            Key.None, MatchKeys.TELEPORT_PAD_BUTTON);
        HudKeyHints.OnAbilityButtons(ui);

        ui.wandJoystick = HudSwitchParts.Build("wandJoystick", touch, BOTTOM_RIGHT, new Vector2(-250, 640), WAND_SECTIONS, MatchKeys.WAND_KEYS);
        ui.floorJoystick = HudSwitchParts.Build("floorJoystick", touch, BOTTOM_LEFT, new Vector2(250, 640), FLOOR_SECTIONS, MatchKeys.FLOOR_KEYS,
            FLOOR_SWITCH_COOLDOWN);
        HudKeyHints.OnSwitches(ui);

        var compact = UIElement.CreateStretched("CompactControls", area).Transform;
        var floorSlots = HudSlotParts.Build("FloorSlots", compact, ui.FloorSwitch!, FLOOR_SECTIONS, MatchKeys.FLOOR_KEYS);
        var wandSlots = HudSlotParts.Build("WandSlots", compact, ui.WandSwitch!, WAND_SECTIONS, MatchKeys.WAND_KEYS);

        var mode = root.AddComponent<HudInputMode>();
        mode.touchControls.AddRange(new[] { ui.moveJoystick, ui.aimJoystick, ui.wandJoystick, ui.floorJoystick });
        var layout = root.AddComponent<HudLayout>();
        layout.ui = ui;
        layout.inputMode = mode;
        layout.touchControls = touch.GameObject.AddComponent<CanvasGroup>();
        layout.compactControls = compact.GameObject.AddComponent<CanvasGroup>();
        layout.home = home;
        layout.counter = ui.playersCounter.Transform.Parent!.GameObject.GetComponent<RectTransform>();
        layout.floorSlots = floorSlots;
        layout.wandSlots = wandSlots;
        return root;
    }

    // Frame, fill and the spark riding on the fill's end, with the bar's icon over its left end.
    private static UIBar Bar(string name, Transform parent, Vector2 position, string fillSprite, string iconSprite)
    {
        var frame = PopupParts.Picture(name, parent, HudArt.BAR_FRAME, TOP_LEFT, position, new Vector2(BAR_WIDTH, HudLayoutPlan.BAR_HEIGHT), sliced: true);
        var trailRect = UIElement.CreateStretched("Trail", frame.Transform);
        trailRect.sizeDelta = new Vector2(-22, -24);
        var trail = trailRect.GameObject.AddComponent<Image>(i => (i.sprite, i.color, i.type, i.fillMethod, i.fillOrigin, i.raycastTarget) =
            (GameArt.Get(fillSprite), new Color(1f, 0.95f, 0.8f, 0.75f), ImageType.Filled, FillMethod.Horizontal, FillOrigin.LEFT, false));
        var fillRect = UIElement.CreateStretched("Fill", frame.Transform);
        fillRect.sizeDelta = new Vector2(-22, -24);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.sprite = GameArt.Get(fillSprite);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.LEFT;
        fill.raycastTarget = false;
        var spark = PopupParts.Picture("Spark", fillRect.Transform, HudArt.BAR_SPARK, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(54, 54));
        PopupParts.Picture("Icon", frame.Transform, iconSprite, new Vector2(0f, 0.5f), new Vector2(4, 2), new Vector2(84, 84));

        var bar = frame.GameObject.AddComponent<UIBar>();
        bar.bar = fill;
        bar.trail = trail;
        bar.fxParticles = spark.RectTransform;
        return bar;
    }

    private static Text Counter(Transform parent)
    {
        // Wide enough for the largest size's "1000000/1000000".
        var pill = PopupParts.Picture("PlayersCounter", parent, HudArt.COUNTER, TOP, new Vector2(0, -72), new Vector2(HudLayoutPlan.COUNTER_WIDTH, HudLayoutPlan.COUNTER_HEIGHT), sliced: true);
        PopupParts.Picture("Icon", pill.Transform, HudArt.ICON_PLAYERS, new Vector2(0f, 0.5f), new Vector2(52, 0), new Vector2(72, 72));
        return PopupParts.Label("Text", pill.Transform, "", 42f, PopupParts.CREAM, new Vector2(0.5f, 0.5f), new Vector2(36, 0),
            new Vector2(400, 80), bold: true, outline: 3f);
    }

    private static RectTransform HomeButton(Transform parent, GameUI ui)
    {
        var rt = UIElement.Create("HomeButton", parent, TOP_LEFT, new Vector2(88, -110), new Vector2(HudLayoutPlan.HOME_SIZE, HudLayoutPlan.HOME_SIZE));
        var image = rt.GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(HudArt.HOME);
        var button = rt.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.hotkey = MatchKeys.HOME_KEY;
        button.gamepadButton = MatchKeys.HOME_PAD_BUTTON;
        button.onClick.AddListener(ui.OnHomeButtonClick);
        ui.homeButton = button;
        HudKeyHints.OnHomeButton(button);
        return rt;
    }

    private static VirtualJoystick Stick(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var rt = UIElement.Create(name, parent, anchor, position, new Vector2(STICK_SIZE, STICK_SIZE));
        var image = rt.GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(HudArt.STICK_BASE);
        var handle = PopupParts.Picture("Handle", rt.Transform, HudArt.STICK_HANDLE, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        var stick = rt.GameObject.AddComponent<VirtualJoystick>();
        stick.handle = handle.RectTransform;
        stick.handleRange = STICK_SIZE * 0.34f;
        return stick;
    }
}
