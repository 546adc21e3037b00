namespace LastWand.Game.Presentation;

/// <summary>One kind of camera shake: how hard and how rough, and how long it takes to come and to go, in seconds.</summary>
public readonly record struct ShakePreset(float Magnitude, float Roughness, float FadeInTime, float FadeOutTime)
{
    /// <summary>A blow that lands on the hero.</summary>
    public static readonly ShakePreset HIT = new(3f, 3f, 0.1f, 1f);

    /// <summary>The hero's single kill.</summary>
    public static readonly ShakePreset KILL = new(3f, 3f, 0.1f, 1f);

    /// <summary>Each victim of an area kill: half as hard, as many of them come in a row.</summary>
    public static readonly ShakePreset AREA_KILL_VICTIM = new(1.5f, 1.5f, 0.1f, 1f);
}
