using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Presentation;

/// <summary>Floats a sprite gently up and down about the height it was placed at, one bob every <see cref="period"/> seconds.</summary>
public sealed class Bobbing : Behaviour
{
    public float amplitude = 0.05f;
    public float period = 1.6f;

    private Vector3 rest;

    public override void Awake() => rest = Transform.LocalPosition;

    public override void Update()
    {
        var phase = World.Clock.GameTime * (2f * MathF.PI / period);
        Transform.LocalPosition = rest + new Vector3(0f, amplitude * MathF.Sin(phase), 0f);
    }
}
