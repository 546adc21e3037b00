using LastWand.Engine.Animation;
using LastWand.Engine.Routines;
using LastWand.Engine.UI;

namespace LastWand.Game.Customization;

/// <summary>Explains that a colour only goes on the default skin: it fades in from the right, stays, then fades out.</summary>
public sealed class ColorHint : Hint
{
    public const string FadeIn = "FadeIn";
    public const string FadeOut = "FadeOut";
    public const string AppearRight = "AppearRight";

    public const float SHOW_TIME = 3.5f;
    public const float FADE_OUT_TIME = 0.5f;

    public Animator? animator;
    public CanvasGroup? canvasGroup;
    public bool isHintActive;

    private Routine? showing;

    /// <summary>Shows the hint unless it is already up; a second refusal meanwhile does not restart it.</summary>
    public void Show()
    {
        if (isHintActive) return;
        showing = StartRoutine(ShowHintCoroutine());
    }

    public override void OnDisable()
    {
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        StopRoutine(showing);
        showing = null;
        isHintActive = false;
    }

    private IEnumerator<Wait> ShowHintCoroutine()
    {
        isHintActive = true;
        yield return Wait.Frame;
        animator?.SetTrigger(FadeIn);
        animator?.SetTrigger(AppearRight);
        yield return Wait.Seconds(SHOW_TIME);
        animator?.SetTrigger(FadeOut);
        yield return Wait.Seconds(FADE_OUT_TIME);
        yield return Wait.Frame;
        isHintActive = false;
        showing = null;
    }
}
