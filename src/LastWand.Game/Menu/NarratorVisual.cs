using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

namespace LastWand.Game.Menu;

/// <summary>
/// Shows the talking character from its animator's "Speak" and "Idle" triggers: while speaking its mouth opens
/// and closes, at rest it keeps the idle picture.
/// </summary>
public sealed class NarratorVisual : Behaviour
{
    public const float MOUTH_SECONDS = 0.12f;

    public Animator? animator;
    public Image? image;
    public Sprite? idleSprite;
    public Sprite? speakSprite;

    /// <summary>Seconds a "Speak" lasts without an "Idle"; 0 speaks until told to stop.</summary>
    public float speakSeconds;

    private bool speaking;
    private float elapsed;

    public override void Awake()
    {
        if (animator == null) return;
        animator.TriggerSet += OnTrigger;
        var history = animator.TriggerHistory;
        for (int i = history.Count - 1; i >= 0; i--)
        {
            if (history[i] is not ("Speak" or "Idle")) continue;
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
        if (trigger is not ("Speak" or "Idle")) return;
        speaking = trigger == "Speak";
        elapsed = 0f;
    }

    public override void Update()
    {
        if (image == null) return;
        elapsed += World.Clock.DeltaTime;
        if (speaking && speakSeconds > 0f && elapsed >= speakSeconds) speaking = false;
        var mouthOpen = speaking && (int)(elapsed / MOUTH_SECONDS) % 2 == 0;
        image.sprite = mouthOpen ? speakSprite : idleSprite;
    }
}
