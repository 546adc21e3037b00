/*
 * Listens to the animator's triggers and, between the two it knows, drives the scale from a sine
 * of the elapsed time.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;

namespace LastWand.Game.Menu;

/// <summary>Makes a button the tutorial points at breathe in size between its animator's "Appear" and "Disappear".</summary>
public sealed class HintPulse : Behaviour
{
    public const float PERIOD = 0.9f;
    public const float AMPLITUDE = 0.06f;

    public Animator? animator;

    private bool pulsing;
    private float elapsed;

    public override void Awake()
    {
        if (animator != null) animator.TriggerSet += OnTrigger;
    }

    public override void OnDestroy()
    {
        if (animator != null) animator.TriggerSet -= OnTrigger;
    }

    private void OnTrigger(string trigger)
    {
        if (trigger is not ("Appear" or "Disappear")) return;
        pulsing = trigger == "Appear";
        // Restarting the phase makes the swing begin at scale 1, without a jump.
        elapsed = 0f;
        // Update stops writing the scale now, so a mid-swing size would otherwise stay.
        if (!pulsing) Transform.LocalScale = Vector3.One;
    }

    public override void Update()
    {
        if (!pulsing) return;
        elapsed += World.Clock.DeltaTime;
        // A quarter period in, at 0.225 s, the scale peaks at 1.06; at 0.675 s it is 0.94.
        var s = 1f + AMPLITUDE * MathF.Sin(elapsed / PERIOD * MathF.Tau);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
