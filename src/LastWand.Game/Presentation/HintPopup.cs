using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;

namespace LastWand.Game.Presentation;

/// <summary>A short-lived hint banner: it slides in and fades in, stays a moment, fades out and removes itself.</summary>
public sealed class HintPopup : Behaviour
{
    public const string FADE_IN = "FadeIn";
    public const string FADE_OUT = "FadeOut";
    public const string APPEAR_LEFT = "AppearLeft";

    /// <summary>Seconds the hint stays after it came in.</summary>
    public const float HOLD_TIME = 1.5f;

    /// <summary>Seconds the fade-out runs before the hint is removed.</summary>
    public const float FADE_OUT_TIME = 0.5f;

    public Animator? animator;

    public Engine.UI.Text? text;

    public override void Start()
    {
        animator ??= GetComponent<Animator>();
        StartRoutine(ShowHintCoroutine());
    }

    public IEnumerator<Wait> ShowHintCoroutine()
    {
        yield return Wait.Frame;
        animator?.SetTrigger(FADE_IN);
        animator?.SetTrigger(APPEAR_LEFT);
        yield return Wait.Seconds(HOLD_TIME);
        animator?.SetTrigger(FADE_OUT);
        yield return Wait.Seconds(FADE_OUT_TIME);
        Destroy(GameObject);
    }
}
