using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>Bobs a hint arrow up and down above the spot it points at.</summary>
public sealed class ArrowBob : Behaviour
{
    public float height = 0.18f;
    public float period = 0.8f;

    /// <summary>Gap between the spot and the arrow's tip at the bottom of the bob.</summary>
    public float lift = 0.3f;

    private float elapsed;

    public override void Update()
    {
        elapsed += World.Clock.DeltaTime;
        var bob = height * 0.5f * (1f + MathF.Sin(elapsed / period * MathF.Tau));
        Transform.LocalPosition = new Vector3(0f, lift + bob, 0f);
    }
}
