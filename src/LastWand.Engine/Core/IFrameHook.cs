namespace LastWand.Engine.Core;

/// <summary>
/// A world system that takes part in each frame, by <see cref="Order"/>: <see cref="BeforeUpdate"/> runs after
/// input is read and before the first-frame calls (interface pointer handling); <see cref="AfterLateUpdate"/>
/// runs after the late calls (physics push-out and contacts).
/// </summary>
public interface IFrameHook
{
    int Order { get; }

    void BeforeUpdate(World world) { }

    void AfterLateUpdate(World world) { }
}
