using LastWand.Engine.Core;

namespace LastWand.Game.Match.Weapons;

/// <summary>The effect templates of one wand: at the tip while casting, where the ray ends, the beam, and the cast sound.</summary>
public sealed record WandEffects
{
    public Func<GameObject>? start { get; init; }
    public Func<GameObject>? impact { get; init; }
    public Func<GameObject>? beam { get; init; }
    public Func<GameObject>? sound { get; init; }
}
