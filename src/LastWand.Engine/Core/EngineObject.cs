namespace LastWand.Engine.Core;

/// <summary>Base of everything that lives in a world and can be destroyed: objects and components.</summary>
public abstract class EngineObject
{
    internal bool isDestroyed;

    /// <summary>True once the object has been destroyed; code tests <see cref="EngineObjectExtensions.Exists"/>.</summary>
    public bool IsDestroyed => isDestroyed;

    public abstract World World { get; }

    /// <summary>Removes the object at the end of the frame in which <paramref name="delay"/> seconds of game time run out.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target == null || target.isDestroyed) return;
        target.World.ScheduleDestroy(target, delay);
    }

    /// <summary>Removes the object at once (used when unloading and by pools that own their elements).</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target == null || target.isDestroyed) return;
        target.World.DestroyNow(target);
    }
}

public static class EngineObjectExtensions
{
    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool Exists(this EngineObject? obj) => obj != null && !obj.isDestroyed;
}
