using System.Diagnostics;

namespace LastWand.Engine.Timing;

/// <summary>The clock of one world: frame time (clamped), game time, real time since start.</summary>
public sealed class Clock
{
    private readonly Stopwatch real = Stopwatch.StartNew();

    public Clock(float maxFrameTime = 0.1f) => MaxFrameTime = maxFrameTime;

    /// <summary>Longest frame time handed to the game; a stall longer than this slows the game down instead.</summary>
    public float MaxFrameTime { get; }

    /// <summary>Scales game time; 0 pauses it. Real time is unaffected.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time this frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds this frame covers, unscaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the world started, in seconds.</summary>
    public float GameTime { get; private set; }

    /// <summary>Unscaled game time since the world started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the world was made.</summary>
    public float RealTimeSinceStartup => (float)real.Elapsed.TotalSeconds;

    /// <summary>Number of the current frame; the first stepped frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal bool InFrame { get; private set; }

    internal void Advance(float deltaTime)
    {
        var dt = Math.Clamp(deltaTime, 0f, MaxFrameTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        GameTime += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;
        InFrame = true;
    }

    internal void EndFrame() => InFrame = false;
}
