using System.Numerics;
using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>
/// A collider shape carried by a placed map's wall or "WallsFixer" object, centred on the object;
/// the physics colliders are made from it when the map is placed.
/// </summary>
public sealed class MapShape : Component
{
    public MapShapeKind shape;
    public Vector2 size;
    public float radius;
    public string layerName = "";
}

/// <summary>A piece of scenery on a placed map: the sprite to draw at the object's position.</summary>
public sealed class MapScenery : Component
{
    public string sprite = "";
}
