using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Flow;

namespace LastWand.Game.Match.Combatants;

/// <summary>
/// The hero's shape shown through whatever stands in front of it: while a rival (or a frozen rival's ice block)
/// covers the hero, a cyan silhouette of the hero, drawn over the crowd, fades in, so the hero is never lost in it.
/// The silhouette copies the hero's own pictures every frame, so it follows every look and motion.
/// </summary>
public sealed class HeroSilhouette : Behaviour
{
    /// <summary>Opacity of the silhouette while the hero is covered.</summary>
    public const float COVERED_ALPHA = 0.5f;

    /// <summary>Opacity gained or lost per second.</summary>
    public const float FADE_SPEED = 8f;

    /// <summary>A rival this close sideways, and standing in front (lower) by no more than the hero's height, covers it.</summary>
    public const float COVER_HALF_WIDTH = 0.55f;
    public const float COVER_HEIGHT = 0.95f;

    /// <summary>A frozen rival's ice block stands taller and wider.</summary>
    public const float ICE_GROWTH = 0.25f;

    public HeroSI? hero;

    /// <summary>Where the silhouette is drawn: over the characters, under the island arrows and the names.</summary>
    public int sortingOrder = 4;

    private Material? flash;
    private readonly List<(SpriteRenderer Source, SpriteRenderer Copy)> copies = new();
    private Transform? copiedModel;
    private float alpha;

    /// <summary>Whether something stood in front of the hero in the last frame.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>The silhouette's opacity now.</summary>
    public float Alpha => alpha;

    public override void LateUpdate()
    {
        if (hero == null) return;
        // Not on the end screen, where the hero stands alone.
        IsCovered = !hero.isDied && GameController.State != GameState.End && Covered(hero);
        var dt = World.Clock.DeltaTime;
        alpha = IsCovered ? MathF.Min(COVERED_ALPHA, alpha + FADE_SPEED * dt) : MathF.Max(0f, alpha - FADE_SPEED * dt);
        if (alpha <= 0f && copies.Count == 0) return;
        if (copiedModel != hero.model?.Transform) Rebuild();
        foreach (var (source, copy) in copies)
        {
            if (!source.Exists() || !copy.Exists()) continue;
            copy.sprite = source.sprite;
            copy.flipX = source.flipX;
            copy.flipY = source.flipY;
            copy.enabled = alpha > 0f && source.IsVisible;
            copy.color = Color.White with { a = alpha * source.color.a };
        }
    }

    // Rivals standing lower on the screen than the hero are drawn in front of it.
    private static bool Covered(HeroSI hero)
    {
        var match = VedivEdudizevGameMode.Instance;
        if (match == null) return false;
        var at = hero.Transform.Position2D;
        foreach (var player in match.players)
        {
            if (!player.Exists() || player == hero.GameObject) continue;
            var p = player.Transform.Position2D;
            float below = at.Y - p.Y, aside = MathF.Abs(p.X - at.X);
            if (below <= 0f || below >= COVER_HEIGHT + ICE_GROWTH || aside >= COVER_HALF_WIDTH + ICE_GROWTH) continue;
            float grow = player.GetComponent<RivalSI>() is { isFrozen: true } ? ICE_GROWTH : 0f;
            if (below < COVER_HEIGHT + grow && aside < COVER_HALF_WIDTH + grow) return true;
        }
        return false;
    }

    // One copy per picture of the hero's model, as its child, so it follows its place, turn and size exactly.
    private void Rebuild()
    {
        foreach (var (_, copy) in copies)
            if (copy.Exists()) Destroy(copy.GameObject);
        copies.Clear();
        copiedModel = hero!.model?.Transform;
        if (copiedModel == null) return;
        // The copies draw the pictures' shapes in the hero's colour, whatever their own colours.
        flash ??= Material.Flash(HeroFootRing.HERO_COLOR, "Hero Silhouette");
        foreach (var source in copiedModel.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (source.material == flash) continue;
            var go = new GameObject("Silhouette", source.Transform);
            var copy = go.AddComponent<SpriteRenderer>();
            copy.material = flash;
            copy.sortingOrder = sortingOrder;
            copy.enabled = false;
            copies.Add((source, copy));
        }
    }
}
