using System.Collections.Concurrent;
using LastWand.Engine.Core;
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
        MapLibrary.LoadAll().maps.Select(m => Template(m.map)).ToArray();

    /// <summary>The map's objects with its arena drawn on them.</summary>
    public static Func<GameObject> Template(MapFile map) => () =>
    {
        var root = MapTemplate.Build(map);
        ArenaView.Attach(root, ArtOf(map));
        return root;
    };

    /// <summary>The map's baked arena, baking it now if no one has yet.</summary>
    public static ArenaArt ArtOf(MapFile map) =>
        baked.GetOrAdd(map.name, _ => new Lazy<ArenaArt>(() => ArenaBake.Bake(map), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Starts baking every shipped map on the thread pool, so a match placed later finds its arena ready.</summary>
    public static Task BakeAllInBackground() =>
        Task.Run(() => Parallel.ForEach(MapLibrary.LoadAll().maps, m => ArtOf(m.map)));
}
