using LastWand.Engine.Core;

namespace LastWand.Game.Pooling;

/// <summary>Small tests on scene objects shared across the match.</summary>
public static class GameObjectHelper
{
    /// <summary>True when <paramref name="obj"/> is a live object carrying a component of type T.</summary>
    public static bool HasComponent<T>(GameObject? obj) where T : class => obj.Exists() && obj!.GetComponent<T>() != null;
}
