using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Puts every part of the match HUD where <see cref="HudLayoutPlan"/> says for the safe area as it is now, and
/// shows either the touch controls or the compact ones as <see cref="HudInputMode"/> decides. It runs after each
/// frame's updates, so a window resized during the match or a change of input is drawn laid out at once. Hidden
/// controls stay active (the sticks keep reading the keys and the gamepad) but draw nothing and catch no pointer.
/// </summary>
public sealed class HudLayout : Behaviour
{
    public GameUI? ui;

    public HudInputMode? inputMode;

    /// <summary>The sticks and radial switches, shown for touch.</summary>
    public CanvasGroup? touchControls;

    /// <summary>The slot bars, shown for the keyboard and the gamepad.</summary>
    public CanvasGroup? compactControls;

    public RectTransform? home;

    /// <summary>The players counter's pill (the counter's text sits inside it).</summary>
    public RectTransform? counter;

    public RectTransform? floorSlots;

    public RectTransform? wandSlots;

    /// <summary>The arrangement last applied, for tests and for anyone placing things around the HUD.</summary>
    public HudLayoutPlan Plan { get; private set; }

    public override void Start() => Apply();

    public override void LateUpdate() => Apply();

    private void Apply()
    {
        if (ui == null) return;
        var size = HudCanvasScale.SafeSize(World);
        var touch = inputMode == null || inputMode.ShowsTouch;
        var plan = HudLayoutPlan.For(size);
        if (!touch) plan = plan.Compact(size);
        Plan = plan;

        Place(home, plan.Home);
        Place(ui.healthBar, plan.HealthBar);
        Place(ui.manaBar, plan.ManaBar);
        Place(counter, plan.Counter);
        Place(ui.moveJoystick, plan.MoveStick);
        Place(ui.aimJoystick, plan.AimStick);
        Place(ui.floorJoystick, plan.FloorSwitch);
        Place(ui.wandJoystick, plan.WandSwitch);
        Place(ui.killButton, plan.KillButton, plan.ButtonScale);
        Place(ui.multiKillButton, plan.KillButton, plan.ButtonScale);
        Place(ui.teleportButton, plan.TeleportButton, plan.ButtonScale);
        Corner(floorSlots, plan.FloorSlotsBottomLeft, Vector2.Zero);
        Corner(wandSlots, plan.WandSlotsBottomRight, new Vector2(1f, 0f));
        Show(touchControls, touch);
        Show(compactControls, !touch);
    }

    private static void Place(Component? part, Vector2 centre, float scale = 1f)
    {
        if (!part.Exists() || part!.GetComponent<RectTransform>() is not { } rect) return;
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = centre;
        if (part.Transform.LocalScale.X != scale) part.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Corner(RectTransform? rect, Vector2 at, Vector2 pivot)
    {
        if (!rect.Exists()) return;
        rect!.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.pivot = pivot;
        rect.anchoredPosition = at;
    }

    private static void Show(CanvasGroup? group, bool shown)
    {
        if (group == null) return;
        group.alpha = shown ? 1f : 0f;
        group.blocksRaycasts = shown;
    }
}
