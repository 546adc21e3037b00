namespace LastWand.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Pushed out of the solid colliders it overlaps.</summary>
    Dynamic,

    /// <summary>Moved only by code (or its velocity); contacts never push it.</summary>
    Kinematic,
}
