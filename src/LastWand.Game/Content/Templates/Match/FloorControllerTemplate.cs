using LastWand.Engine.Core;
using LastWand.Game.Match.Floor;

namespace LastWand.Game.Content.Templates.Match;

/// <summary>The floor controller of the match scene: the overlay over the arena, the floor pictures, effects, hint and arrows.</summary>
public static class FloorControllerTemplate
{
    public static GameObject Create()
    {
        var root = new GameObject("FloorController");
        root.AddComponent<FloorControllerSI>();
        return root;
    }
}
