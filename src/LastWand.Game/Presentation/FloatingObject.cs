using LastWand.Engine.Core;
using LastWand.Engine.UI;

namespace LastWand.Game.Presentation;

/// <summary>
/// Sways an interface element gently between <see cref="minAngle"/> and <see cref="maxAngle"/> and back,
/// slowing at both ends; one swing there and back takes 2 / <see cref="speed"/> seconds.
/// </summary>
public sealed class FloatingObject : Behaviour
{
    /// <summary>The element to sway; the one this sits on when left empty.</summary>
    public RectTransform? rectTransform;

    public float minAngle = -10f;
    public float maxAngle = 10f;
    public float speed = 0.3f;

    public override void OnEnable() => Sway();

    public override void Update() => Sway();

    /// <summary>The sway angle in degrees at <paramref name="time"/> seconds since the game started.</summary>
    public static float AngleAt(float time, float minAngle, float maxAngle, float speed)
    {
        var x = time * speed;
        var r = Math.Clamp(x - 2f * MathF.Floor(x / 2f), 0f, 2f);
        var s = Math.Clamp(1f - MathF.Abs(r - 1f), 0f, 1f);
        s = s * s * (3f - 2f * s);
        return maxAngle * s + minAngle * (1f - s);
    }

    private void Sway()
    {
        var element = rectTransform != null ? rectTransform.Transform : Transform;
        element.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, AngleAt(World.Clock.GameTime, minAngle, maxAngle, speed));
    }
}
