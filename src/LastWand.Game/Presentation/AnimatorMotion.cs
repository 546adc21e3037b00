using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Turns animator triggers into visible motion of an interface branch: each trigger named by one of
/// <see cref="clips"/> consumes the trigger and runs that clip on <see cref="target"/>'s scale and
/// <see cref="canvasGroup"/>'s alpha. A newer trigger takes over from wherever the running clip got to.
/// </summary>
public sealed class AnimatorMotion : Behaviour
{
    public Animator? animator;

    /// <summary>What is scaled; this object when left empty.</summary>
    public Transform? target;

    /// <summary>What is faded; the group on this object when left empty.</summary>
    public CanvasGroup? canvasGroup;

    public List<MotionClip> clips = new();

    private MotionClip? playing;
    private float elapsed;
    private float fromScale;
    private float fromAlpha;

    public override void Awake()
    {
        animator ??= GetComponent<Animator>();
        target ??= Transform;
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (animator == null) return;
        animator.TriggerSet += OnTriggerSet;
        // A trigger set before this woke (a component created earlier on the same object) still plays.
        MotionClip? pending = null;
        var frame = -1;
        foreach (var clip in clips)
        {
            if (!animator.IsTriggerSet(clip.Trigger)) continue;
            var at = animator.LastTriggerFrame(clip.Trigger);
            if (at >= frame) (pending, frame) = (clip, at);
        }
        if (pending != null) Begin(pending);
    }

    public override void OnDestroy()
    {
        if (animator != null) animator.TriggerSet -= OnTriggerSet;
    }

    public override void Update()
    {
        if (playing == null) return;
        elapsed += World.Clock.DeltaTime;
        Pose();
        if (elapsed >= playing.Duration) playing = null;
    }

    private void OnTriggerSet(string trigger)
    {
        foreach (var clip in clips)
        {
            if (clip.Trigger != trigger) continue;
            Begin(clip);
            return;
        }
    }

    private void Begin(MotionClip clip)
    {
        animator?.ConsumeTrigger(clip.Trigger);
        playing = clip;
        elapsed = 0f;
        fromScale = clip.FromScale ?? (target?.LocalScale.X ?? 1f);
        fromAlpha = clip.FromAlpha ?? (canvasGroup?.alpha ?? 1f);
        if (clip.Interactable is { } interactable && canvasGroup != null) canvasGroup.interactable = interactable;
        Pose();
    }

    private void Pose()
    {
        var clip = playing!;
        var t = clip.Duration <= 0f ? 1f : Math.Min(1f, elapsed / clip.Duration);
        if (clip.ToScale is { } toScale && target != null)
        {
            var s = fromScale + (toScale - fromScale) * MotionClip.Evaluate(clip.ScaleEase, t);
            target.LocalScale = new Vector3(s, s, 1f);
        }
        if (clip.ToAlpha is { } toAlpha && canvasGroup != null)
            canvasGroup.alpha = Math.Clamp(fromAlpha + (toAlpha - fromAlpha) * MotionClip.Evaluate(clip.AlphaEase, t), 0f, 1f);
    }
}
