using LastWand.Engine.Core;

namespace LastWand.Engine.Timing;

/// <summary>The clock of the world being stepped, for game code.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static float GameTime => World.Current.Clock.GameTime;

    public static float RealTimeSinceStartup => World.Current.Clock.RealTimeSinceStartup;

    /// <summary>True while the world is paused.</summary>
    public static bool IsPaused => World.Current.Clock.IsPaused;

    public static int FrameCount => World.Current.Clock.FrameCount;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        // Clock.Advance has already computed this frame's DeltaTime, so a new scale first shows in
        // the next frame.
        set => World.Current.Clock.TimeScale = value;
    }
}
