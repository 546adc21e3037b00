using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Presentation;

/// <summary>
/// Floats a sprite gently up and down above the height it was placed at: <see cref="amplitude"/> either side of a
/// middle <see cref="lift"/> above that height, one bob every <see cref="period"/> seconds.
/// </summary>
/// <remarks>
/// The bob keeps step with game time, so every such sprite in sight rises and falls together. A sprite shown only
/// now and then, such as a hint arrow, sets <see cref="ownClock"/>: its bob starts from the middle the first time it
/// shows and holds still while it is hidden.
/// </remarks>
public sealed class Bobbing : Behaviour
{
    public float amplitude = 0.05f;
    public float period = 1.6f;

    /// <summary>Height of the middle of the bob above where the sprite was placed.</summary>
    public float lift;

    /// <summary>Counts the bob's time only while the sprite is active, from its first frame, instead of game time.</summary>
    public bool ownClock;

    private Vector3 rest;
    private float elapsed;

    public override void Awake() => rest = Transform.LocalPosition;

    public override void Update()
    {
        if (ownClock) elapsed += World.Clock.DeltaTime;
        var time = ownClock ? elapsed : World.Clock.GameTime;
        var phase = time * (2f * MathF.PI / period);
        Transform.LocalPosition = rest + new Vector3(0f, lift + amplitude * MathF.Sin(phase), 0f);
    }
}
