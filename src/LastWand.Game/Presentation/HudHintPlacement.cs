using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keeps a hint banner over the match just below the HUD's top row (the home button, the bars and, in a narrow
/// window, the players counter under them), centred on the safe area, wherever the window's shape puts that row.
/// The banner's canvas must carry <see cref="HudCanvasScale"/>, so both share the HUD's units; the banner is
/// anchored at the top centre of its canvas with its pivot at its top edge.
/// </summary>
public sealed class HudHintPlacement : Behaviour
{
    public override void Start() => Place();

    public override void LateUpdate() => Place();

    private void Place()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var screen = World.Screen;
        var scale = HudScale.For(screen.SafeArea.width, screen.SafeArea.height);
        var size = HudCanvasScale.SafeSize(World);
        var plan = HudLayoutPlan.For(size);
        var topInset = (screen.Height - screen.SafeArea.YMax) / scale;
        var centreShift = (screen.SafeArea.Center.X - screen.Width / 2f) / scale;
        rect.anchoredPosition = new Vector2(centreShift, -(topInset + size.Y - plan.HintTop));
        rect.sizeDelta = new Vector2(HudLayoutPlan.HINT_WIDTH, HudLayoutPlan.HINT_HEIGHT);
    }
}
