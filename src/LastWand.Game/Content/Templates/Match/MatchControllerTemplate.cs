using LastWand.Engine.Core;
using LastWand.Game.Match;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The match controller of the arena mode with its authored values: maps, HUD, end screen, characters, effects, pickups.</summary>
public static class MatchControllerTemplate
{
    public static GameObject Create()
    {
        var root = new GameObject("VedivEdudizevGameMode");
        root.AddComponent<VedivEdudizevGameMode>();
        return root;
    }
}
