using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

namespace LastWand.Game.Sound;

/// <summary>
/// Shows an on/off switch from its animator's "On" and "Off" triggers: the knob slides to its side and the track
/// changes colour. The animator's speed scales the slide, so a switch opened at speed 100 shows its place at once.
/// </summary>
public sealed class SwitchVisual : Behaviour
{
    public const float SLIDE_SECONDS = 0.15f;

    public Animator? animator;
    public Image? track;
    public RectTransform? knob;
    public Sprite? onSprite;
    public Sprite? offSprite;
    /// <summary>Knob x (from the track's centre) when off; on is the mirror.</summary>
    public float knobTravel = 40f;

    private bool on;
    private float position;

    public override void Awake()
    {
        if (animator == null) return;
        animator.TriggerSet += OnTrigger;
        var history = animator.TriggerHistory;
        for (int i = history.Count - 1; i >= 0; i--)
        {
            if (history[i] is not ("On" or "Off")) continue;
            OnTrigger(history[i]);
            break;
        }
    }

    public override void OnDestroy()
    {
        if (animator != null) animator.TriggerSet -= OnTrigger;
    }

    private void OnTrigger(string trigger)
    {
        if (trigger is not ("On" or "Off")) return;
        on = trigger == "On";
        if (track != null) track.sprite = on ? onSprite : offSprite;
    }

    public override void Update()
    {
        if (knob == null) return;
        var target = on ? 1f : 0f;
        var speed = animator?.speed ?? 1f;
        var step = World.Clock.UnscaledDeltaTime * speed / SLIDE_SECONDS;
        position = MathF.Abs(target - position) <= step ? target : position + MathF.Sign(target - position) * step;
        knob.anchoredPosition = new Vector2((position * 2f - 1f) * knobTravel, 0f);
    }
}
