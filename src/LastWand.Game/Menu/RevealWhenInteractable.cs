/*
 * Steps the group's alpha each frame toward 1 or 0, so a control that stops being interactable
 * fades out again.
 */
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>Keeps a control invisible until it becomes interactable, then fades it in.</summary>
public sealed class RevealWhenInteractable : Behaviour
{
    public const float FADE_SECONDS = 0.25f;

    public Selectable? control;
    public CanvasGroup? group;

    public override void Update()
    {
        if (control == null || group == null) return;
        var target = control.interactable ? 1f : 0f;
        var step = World.Clock.DeltaTime / FADE_SECONDS;
        // Snaps to the target within one step to avoid overshoot: 0.95 with step 0.1 gives 1.
        group.alpha = MathF.Abs(target - group.alpha) <= step ? target : group.alpha + MathF.Sign(target - group.alpha) * step;
    }
}
