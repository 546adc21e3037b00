namespace LastWand.Engine.Core;

/// <summary>A world system that runs after the late calls of each frame (physics, interface), by <see cref="Order"/>.</summary>
public interface IFrameHook
{
    int Order { get; }

    void AfterLateUpdate(World world);
}
