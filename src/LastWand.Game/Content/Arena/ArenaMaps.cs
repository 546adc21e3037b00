using System.Collections.Concurrent;
using LastWand.Engine.Core;
using LastWand.Game.Map;

namespace LastWand.Game.Content.Arena;

/// <summary>
/// The playable maps as templates the match controller places: the map's objects and its drawn arena. Each
/// map's arena is laid out once per process, the first time it is asked for, and shared by every match after.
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

    /// <summary>
    /// The map's arena, laid out now if no one has yet: its pictures know their sizes and places at once and are
    /// painted when their pixels are first read, so a run holds the pixels of the maps it shows and no others (a
    /// window paints a match's arena as it readies it for the graphics card, behind the match's curtain).
    /// </summary>
    public static ArenaArt ArtOf(MapFile map) =>
        baked.GetOrAdd(map.name, _ => new Lazy<ArenaArt>(() => ArenaBake.Bake(map, ahead: false), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
