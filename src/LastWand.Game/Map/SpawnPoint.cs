using LastWand.Engine.Core;

namespace LastWand.Game.Map;

/// <summary>A place where players appear: they stand on the ellipse with these semi-axes around the object.</summary>
public sealed class SpawnPoint : Component
{
    public float xRadius;
    public float yRadius;
}
