/*
 * Holds settings that can be set only during object initialisation; Seed, Scenes and Log stay null
 * unless given.
 */
using LastWand.Engine.Services;

namespace LastWand.Engine.Core;

public sealed class WorldOptions
{
    public int? Seed { get; init; }

    public float MaxFrameTime { get; init; } = 0.1f;

    public SceneRegistry? Scenes { get; init; }

    public ILog? Log { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
