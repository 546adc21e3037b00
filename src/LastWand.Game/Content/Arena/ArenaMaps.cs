using LastWand.Engine.Core;
using LastWand.Game.Map;

namespace LastWand.Game.Content.Arena;

/// <summary>The playable maps as templates the match controller places: the map's objects and its drawn arena.</summary>
public static class ArenaMaps
{
    public static Func<GameObject>[] Templates() =>
        MapLibrary.LoadAll().maps.Select(m => MapTemplate.For(m.map)).ToArray();
}
