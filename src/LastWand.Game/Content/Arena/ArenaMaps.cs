using System.Collections.Concurrent;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Content.Painting;
using LastWand.Game.Map;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// The playable maps as templates the match controller places: the map's objects and its drawn arena. Each
/// map's arena is baked once per process, the first time it is asked for, and shared by every match after.
/// </summary>
public static class ArenaMaps
{
    private static readonly ConcurrentDictionary<string, Lazy<ArenaArt>> baked = new(StringComparer.Ordinal);

    public static Func<GameObject>[] Templates() =>
        MapLibrary.Shipped.maps.Select(m => Template(m.map)).ToArray();

    /// <summary>The map's objects with its arena drawn on them.</summary>
    public static Func<GameObject> Template(MapFile map) => () =>
    {
        var root = MapTemplate.Build(map);
        ArenaView.Attach(root, ArtOf(map));
        return root;
    };

    /// <summary>The map's baked arena, baking it now if no one has yet.</summary>
    public static ArenaArt ArtOf(MapFile map) =>
        baked.GetOrAdd(map.name, _ => new Lazy<ArenaArt>(() => ArenaBake.Bake(map, PaintSchedule.Ahead), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>
    /// Starts baking every shipped map on the thread pool, one map after another (each on all cores), so a match
    /// placed later finds its arena ready instead of baking it in its first frame. Logs "Arena baked: NAME in X ms".
    /// </summary>
    public static Task BakeAllInBackground(ILog log) => Task.Run(() =>
    {
        foreach (var m in MapLibrary.Shipped.maps)
        {
            try
            {
                log.Info($"Arena baked: {m.map.name} in {ArtOf(m.map).BakeMilliseconds:0} ms");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The match bakes it again when it places the map, and reports it there if it still fails.
                baked.TryRemove(m.map.name, out _);
                log.Warning($"Arena of {m.map.name} could not be baked ahead: {e.Message}");
            }
        }
    });
}
