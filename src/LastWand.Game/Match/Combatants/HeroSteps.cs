using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The hero's footsteps: while it walks, the step sounds play in turn, one every quarter second. The countdown
/// between two steps is not reset when the hero stops, so a short stop does not bring the next step forward.
/// </summary>
public sealed class HeroSteps : Behaviour
{
    /// <summary>Seconds between two step sounds.</summary>
    public const float TIME_DELAY = 0.25f;

    /// <summary>Seconds left until the next step sound.</summary>
    public float time = TIME_DELAY;

    public List<SoundClip> stepSounds = new();

    /// <summary>The step sound that plays next.</summary>
    public int stepIndex;

    /// <summary>First frame: takes the step sounds of the shared resources, in their order.</summary>
    public override void Start()
    {
        var resources = GameResources.Instance;
        if (resources != null) stepSounds.AddRange(resources.stepSounds);
    }

    /// <summary>One frame of walking, <paramref name="deltaTime"/> long: counts down to the next step, or plays it.</summary>
    public void Walk(float deltaTime)
    {
        if (time > 0f)
        {
            time -= deltaTime;
            return;
        }
        // An empty list plays nothing rather than failing every step.
        if (stepSounds.Count > 0)
        {
            stepIndex %= stepSounds.Count;
            SoundManager.Instance?.PlaySound(stepSounds[stepIndex]);
            stepIndex = (stepIndex + 1) % stepSounds.Count;
        }
        time = TIME_DELAY;
    }
}
