using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Presentation;

/// <summary>
/// Keeps the name plates of a crowd readable: every frame the plates that want to show are taken nearest to the
/// hero first, and a plate that would overlap one already kept gives way and fades, so the hero's own and those
/// round it stay while the stacks further out thin to what fits. Plates off the screen are left alone.
/// </summary>
public sealed class NameplateDeclutter : Behaviour
{
    /// <summary>Room kept between two plates, in world units, so they do not touch edge to edge.</summary>
    public const float GAP = 0.06f;

    private static readonly Comparer<(float Distance, NicknamePlate Plate)> NEAREST_FIRST =
        Comparer<(float Distance, NicknamePlate Plate)>.Create(static (a, b) => a.Distance.CompareTo(b.Distance));

    private readonly List<(float Distance, NicknamePlate Plate)> candidates = new();
    private readonly List<(Vector2 Min, Vector2 Max)> kept = new();
    private readonly Dictionary<Transform, NicknamePlate?> plates = new();

    public override void LateUpdate()
    {
        var order = SpriteRendererOrderSystem.I;
        if (order == null) return;
        var hero = CameraFollower.Instance?.player;
        var centre = hero.Exists() ? hero!.Transform.Position2D : Vector2.Zero;
        // Room for the whole crowd, and for the cache up to the size at which it is cleared, taken once so the
        // frames of a match do not grow them piece by piece.
        var crowd = order.objects.Count;
        candidates.EnsureCapacity(crowd);
        kept.EnsureCapacity(crowd);
        plates.EnsureCapacity(CacheLimit(crowd) + 1);
        candidates.Clear();
        foreach (var player in order.objects)
        {
            if (!player.GameObject.Exists()) continue;
            var plate = PlateOf(player);
            if (plate == null || !plate.WantsToShow) continue;
            var at = plate.Transform.Position2D;
            if (!CameraFollower.IsObjectInView(at, 0.05f))
            {
                plate.visibility = 1f;
                continue;
            }
            // Nearest by the owner's feet, so the hero's own plate always comes first.
            candidates.Add((Vector2.DistanceSquared(player.Position2D, centre), plate));
        }
        candidates.Sort(NEAREST_FIRST);
        kept.Clear();
        foreach (var (_, plate) in candidates)
        {
            var at = plate.Transform.Position2D;
            var half = plate.HalfSize + new Vector2(GAP / 2f);
            var box = (Min: at - half, Max: at + half);
            bool clear = true;
            foreach (var other in kept)
            {
                if (box.Min.X < other.Max.X && other.Min.X < box.Max.X && box.Min.Y < other.Max.Y && other.Min.Y < box.Max.Y)
                {
                    clear = false;
                    break;
                }
            }
            plate.visibility = clear ? 1f : 0f;
            if (clear) kept.Add(box);
        }
        // Forget players that have left the draw order, so the cache does not grow over a long match.
        if (plates.Count > CacheLimit(order.objects.Count)) plates.Clear();
    }

    private static int CacheLimit(int crowd) => crowd * 2 + 16;

    /// <summary>The plates kept in the last frame, as boxes in world units.</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Kept => kept;

    private NicknamePlate? PlateOf(Transform player)
    {
        if (plates.TryGetValue(player, out var plate) && (plate == null || plate.Exists())) return plate;
        plate = player.GameObject.GetComponent<Player>()?.nickname?.GameObject.GetComponent<NicknamePlate>();
        plates[player] = plate;
        return plate;
    }
}
