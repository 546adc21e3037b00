using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The ring at the hero's foot, the point that decides reach and the floor's verdict: in the hero's own colour on
/// the floor under everyone, and faintly again over the characters, so a rival, an ice block or a wall in front
/// does not hide where the hero stands. While a hazard is under way it tells the verdict the foot would get: green
/// on a safe island, red off it. A floor death leaves a mark where the foot stood.
/// </summary>
public sealed class HeroFootRing : Behaviour
{
    /// <summary>The hero's colour: a bright cyan that stands apart from the floors and the islands' gold.</summary>
    public static readonly Color HERO_COLOR = new(0.1f, 0.96f, 1f, 1f);

    public static readonly Color SAFE_COLOR = new(0.36f, 1f, 0.42f, 1f);
    public static readonly Color UNSAFE_COLOR = new(1f, 0.23f, 0.23f, 1f);

    /// <summary>Opacity of the ring drawn over the characters.</summary>
    public const float THROUGH_ALPHA = 0.45f;

    /// <summary>Pulses a second of the red ring, so "off the island" catches the eye.</summary>
    public const float UNSAFE_PULSE = 4f;

    public HeroSI? hero;

    /// <summary>On the floor, under every character.</summary>
    public SpriteRenderer? ground;

    /// <summary>Over the characters, faint.</summary>
    public SpriteRenderer? through;

    /// <summary>Left on the floor where the foot stood when the floor took the hero.</summary>
    public Func<GameObject>? floorDeathMark;

    /// <summary>What the ring shows now.</summary>
    public FootVerdict Verdict { get; private set; }

    public override void LateUpdate()
    {
        if (hero == null || hero.isDied)
        {
            Hide();
            return;
        }
        // With the extra abilities the floor spares the hero anywhere: there is no verdict to show.
        Verdict = !FloorSafety.IsHazardOn || VedivEdudizevGameMode.IsVipMatch ? FootVerdict.None
            : FloorSafety.IsFootOnSafeNode(hero.FootPosition) ? FootVerdict.Safe : FootVerdict.Unsafe;
        var color = Verdict switch
        {
            FootVerdict.Safe => SAFE_COLOR,
            FootVerdict.Unsafe => UNSAFE_COLOR,
            _ => HERO_COLOR,
        };
        float scale = 1f;
        if (Verdict == FootVerdict.Unsafe) scale += 0.12f * (0.5f + 0.5f * MathF.Sin(World.Clock.GameTime * UNSAFE_PULSE * 2f * MathF.PI));
        Paint(ground, color, 1f, scale);
        Paint(through, color, THROUGH_ALPHA, scale);
    }

    /// <summary>Puts the ring away (the hero fell, or stands on the end screen).</summary>
    public void Hide()
    {
        if (ground != null) ground.enabled = false;
        if (through != null) through.enabled = false;
    }

    /// <summary>Marks the spot where the foot stood as the floor took the hero.</summary>
    public void MarkFloorDeath(Vector2 foot)
    {
        Hide();
        if (floorDeathMark == null) return;
        Instantiate(floorDeathMark, new Vector3(foot, 0f));
    }

    private static void Paint(SpriteRenderer? renderer, Color color, float alpha, float scale)
    {
        if (renderer == null) return;
        renderer.enabled = true;
        renderer.color = new Color(color.r, color.g, color.b, alpha);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}

/// <summary>What the foot ring shows: the hero's colour, or the verdict the floor would give.</summary>
public enum FootVerdict
{
    None,
    Safe,
    Unsafe,
}
