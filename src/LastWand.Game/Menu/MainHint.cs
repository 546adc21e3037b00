using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Routines;
using LastWand.Game.Flow;

namespace LastWand.Game.Menu;

/// <summary>
/// A timed hint in the match: it fades in, stays for <see cref="duration"/> seconds, fades out and removes
/// itself; it vanishes at once when the match ends.
/// </summary>
public sealed class MainHint : Behaviour
{
    public const string FADE_IN = "FadeIn";
    public const string FADE_OUT = "FadeOut";

    /// <summary>Seconds between the fade-out trigger and the hint's removal.</summary>
    public const float FADE_OUT_TIME = 2f;

    /// <summary>Seconds the hint stays after fading in.</summary>
    public float duration = 3f;

    public Animator? animator;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        StartRoutine(ShowCo());
    }

    public override void Update()
    {
        if (GameController.State == GameState.End) Destroy(GameObject);
    }

    private IEnumerator<Wait> ShowCo()
    {
        yield return Wait.Frame;
        animator?.SetTrigger(FADE_IN);
        yield return Wait.Seconds(duration);
        animator?.SetTrigger(FADE_OUT);
        yield return Wait.Seconds(FADE_OUT_TIME);
        Destroy(GameObject);
    }
}
