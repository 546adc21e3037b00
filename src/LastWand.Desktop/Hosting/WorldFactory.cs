using LastWand.Desktop.CommandLine;
using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Hosting;

/// <summary>Makes the world a run plays in, from the command line's choices.</summary>
public static class WorldFactory
{
    public static World Create(LaunchOptions options, SceneRegistry scenes, ILog log, int screenWidth, int screenHeight) =>
        new(new WorldOptions
        {
            Seed = options.Seed,
            Scenes = scenes,
            Log = log,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
}
