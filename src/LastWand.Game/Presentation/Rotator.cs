using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Game.Presentation;

/// <summary>Spins its object steadily about its own axes: <see cref="rotation"/> × <see cref="speed"/> degrees per second.</summary>
public sealed class Rotator : Behaviour
{
    public float speed = 1f;

    /// <summary>Degrees per second per unit of speed about the object's own x, y and z axes.</summary>
    public Vector3 rotation;

    public override void Update()
    {
        var step = rotation * (speed * World.Clock.DeltaTime);
        if (step == Vector3.Zero) return;
        // Post-multiplied, so the turn is about the object's own axes rather than its parent's.
        Transform.LocalRotation = Transform.LocalRotation * EulerMath.FromEuler(step);
    }
}
