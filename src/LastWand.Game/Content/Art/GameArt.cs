using LastWand.Engine.Rendering;
using LastWand.Engine.Services;
using LastWand.Game.Content.Painting;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The game's art catalogue: every sprite painted once per process, on first use, on all cores.
/// Hosts call <see cref="Load"/> at start-up so the painting time lands in the log.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<ArtSet> set = new(() => ArtSet.Paint(ArtBook.Recipes(), ahead: PaintSchedule.Ahead), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The painted set (painting it now if nobody has yet).</summary>
    public static ArtSet Set => set.Value;

    public static Sprite Get(string name) => Set.Get(name);

    public static bool TryGet(string name, out Sprite sprite) => Set.TryGet(name, out sprite);

    public static IReadOnlyList<Sprite> Group(string group) => Set.Group(group);

    public static IReadOnlyList<Sprite> All => Set.Sprites;

    /// <summary>Paints the set if needed and logs "Art painted: N sprites in X ms" (or, painted only when read, "Art ready").</summary>
    public static ArtSet Load(ILog log)
    {
        var s = Set;
        log.Info(PaintSchedule.Ahead ? $"Art painted: {s.Count} sprites in {s.PaintMilliseconds:0} ms" : $"Art ready: {s.Count} sprites, each painted when first read");
        return s;
    }
}
