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

    /// <summary>
    /// Seconds this frame covers for the code that runs in it. While the world is paused only objects that run
    /// while paused are called, and they live on real frame time, so this is the unscaled frame time then.
    /// </summary>
    public float DeltaTime { get; private set; }

    /// <summary>
    /// True while the world is paused: game time stands still and only objects marked to run while paused are
    /// called. A change asked for during a frame takes effect from the next frame on, so the key that pauses or
    /// resumes is not seen again, this frame, by the code it has just woken or frozen.
    /// </summary>
    public bool IsPaused { get; private set; }

    private bool pauseWanted;

    /// <summary>Pauses or resumes the world from the next frame on.</summary>
    public void SetPaused(bool paused) => pauseWanted = paused;

    /// <summary>Whether the world will be paused in the next frame (what was last asked for).</summary>
    public bool PauseRequested => pauseWanted;

    /// <summary>Seconds this frame covers, unscaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the world started, in seconds; it stands still while the world is paused.</summary>
    public float GameTime { get; private set; }

    /// <summary>Unscaled time since the world started, pauses included: the timeline of what runs while paused.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the world was made.</summary>
    public float RealTimeSinceStartup => (float)real.Elapsed.TotalSeconds;

    /// <summary>Number of the current frame; the first stepped frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal bool InFrame { get; private set; }

    /// <summary>Ends a pause at once: a new scene never starts frozen.</summary>
    internal void ClearPause()
    {
        pauseWanted = false;
        IsPaused = false;
    }

    internal void Advance(float deltaTime)
    {
        var dt = Math.Clamp(deltaTime, 0f, MaxFrameTime);
        IsPaused = pauseWanted;
        UnscaledDeltaTime = dt;
        DeltaTime = IsPaused ? dt : dt * TimeScale;
        if (!IsPaused) GameTime += dt * TimeScale;
        UnscaledTime += dt;
        FrameCount++;
        InFrame = true;
    }

    internal void EndFrame() => InFrame = false;
}
