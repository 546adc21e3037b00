using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>A piece of scenery on a placed map: the sprite to draw at the object's position.</summary>
public sealed class MapScenery : Component
{
    public string sprite = "";
}
