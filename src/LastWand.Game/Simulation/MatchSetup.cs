using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Bot;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Flow;

namespace LastWand.Game.Simulation;

/// <summary>
/// Makes the world one simulated match plays in: its own seed, settings holding the size and the extra-abilities
/// switch with the match tutorial already seen, the bot on the hero, and the "Game" scene loaded.
/// </summary>
public static class MatchSetup
{
    public const int SCREEN_WIDTH = 1280;
    public const int SCREEN_HEIGHT = 720;

    /// <summary>Writes what a simulated player has chosen: the size, the extra abilities, the tutorial seen, sound off.</summary>
    public static void Choose(ISettingsStore settings, int size, bool vip)
    {
        settings.SetInt(OPN.CurrentGameModeIndex, 0);
        settings.SetInt(OPN.CurrentGameModeSubIndex, size);
        settings.SetBool(OPN.VipAbilitiesActiveState, vip);
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        settings.SetBool(OPN.MainTutorialHasBeenViewed, true);
        settings.SetBool(OPN.SoundsActiveState, false);
        settings.SetBool(OPN.MusicActiveState, false);
    }

    /// <summary>A world for one match with the bot attached; <see cref="Start"/> loads the match once its listeners are in.</summary>
    public static World CreateWorld(int seed, SceneRegistry scenes, ILog log, ISettingsStore settings, IStatisticsService statistics)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Scenes = scenes,
            Log = log,
            ScreenWidth = SCREEN_WIDTH,
            ScreenHeight = SCREEN_HEIGHT,
        });
        world.SetService(settings);
        world.SetService(statistics);
        HeroBot.Attach(world);
        return world;
    }

    /// <summary>Loads the match scene.</summary>
    public static void Start(World world) => world.LoadScene(FlowScenes.GAME);
}
