using LastWand.Engine.Core;

namespace LastWand.Engine.Mathematics;

/// <summary>The random source of the world being stepped, for game code.</summary>
public static class Rand
{
    /// <summary>Uniform integer in [min, max), upper bound excluded.</summary>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    public static float Value => World.Current.Random.Value;

    public static System.Numerics.Vector2 InsideUnitCircle => World.Current.Random.InsideUnitCircle;
}
