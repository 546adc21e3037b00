using System.Diagnostics;
using LastWand.Desktop.Graphics;
using LastWand.Desktop.Hosting;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Bot;
using LastWand.Game.Content;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Map;
using LastWand.Game.Flow;
using LastWand.Game.Match;
using LastWand.Game.Match.Floor;
using Raylib_cs;

namespace LastWand.Bench;

/// <summary>
/// "window-frames": how smoothly a match draws in the window. A seeded bot match of the smallest size (the bot
/// fires the floor hazards itself) is stepped at a fixed 1/60 s and drawn by the host's renderer with no frame-rate
/// cap; every frame from the match's first to the end screen is timed whole (the step, the drawing and raylib's end
/// of frame), so pictures uploaded the first time they are drawn show as slow frames; the slowest frames are listed
/// with the number of pictures uploaded in each. The launch's background work
/// (the arenas, the sounds) is done first, as it is by the time a player has passed the menus. Prints last
/// <c>window-frames: N frames, median X ms, p99 Y ms, worst Z ms, K over 33 ms</c>. Needs a display (xvfb-run).
/// Options: [SEED] (default 1).
/// </summary>
public static class WindowFramesBench
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;
    private const float STEP = 1f / 60f;
    private const double BUDGET_MS = 33.0;
    private const int MAX_FRAMES = 60 * 60 * 5;

    public static int Run(string[] args)
    {
        var seed = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 1;
        if (!BenchWindow.Open("window-frames", WIDTH, HEIGHT)) return 1;
        var data = Directory.CreateTempSubdirectory("lastwand-window-frames-");
        var log = new MemoryLog();
        var renderer = new FrameRenderer(log);
        try
        {
            GameContent.Prepare(log);
            // A player reaches a match through the menus, by when the launch's background work is done.
            foreach (var map in MapLibrary.Shipped.maps) ArenaMaps.ArtOf(map.map);
            GameSounds.StartMaking(log).Wait();
            var world = new World(new WorldOptions { Seed = seed, Log = log, Scenes = GameScenes.CreateRegistry(), ScreenWidth = WIDTH, ScreenHeight = HEIGHT });
            using var scope = world.Enter();
            var services = PlatformServices.Create(DataPaths.InDirectory(data.FullName), log);
            services.RegisterIn(world);
            services.Settings.SetInt(OPN.CurrentGameModeSubIndex, 0);
            services.Settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
            HeroBot.Attach(world);
            // As the host does: a scene's listed pictures are uploaded while it is built, before its first frame.
            renderer.Follow(world);
            renderer.WorldReleased += ProcessMemory.ReturnGarbage;
            world.LoadScene(FlowScenes.GAME);

            var frames = new List<double>(MAX_FRAMES);
            var uploads = new List<int>(MAX_FRAMES);
            var clock = new Stopwatch();
            int hazards = 0;
            var hazardRunning = false;
            // Frames drawn while the curtain hides the whole match show the player one still picture: the set-up's
            // frames and those that wait for the match's pictures. They are loading, told apart; every frame from
            // the first that shows any of the match is timed.
            var firstShown = -1;
            while (frames.Count < MAX_FRAMES && GameController.State != GameState.End && !world.QuitRequested)
            {
                var up0 = renderer.Textures.UploadCount;
                clock.Restart();
                // As the host does: the world waits while the pictures it must not be shown without are readied.
                if (!renderer.HoldsWorld) world.Step(STEP);
                Raylib.BeginDrawing();
                renderer.Draw(world, WIDTH, HEIGHT, 1f);
                Raylib.EndDrawing();
                frames.Add(clock.Elapsed.TotalMilliseconds);
                uploads.Add(renderer.Textures.UploadCount - up0);
                if (firstShown < 0 && VedivEdudizevGameMode.Instance?.curtain is not { HidesAll: true }) firstShown = frames.Count - 1;
                var running = FloorControllerSI.Instance?.isFloorRunning == true;
                if (running && !hazardRunning) hazards++;
                hazardRunning = running;
            }
            if (firstShown < 0) firstShown = frames.Count;
            var loading = frames.Take(firstShown).ToArray();
            var timed = frames.Skip(firstShown).ToArray();
            var sorted = (double[])timed.Clone();
            Array.Sort(sorted);
            var over = timed.Count(ms => ms > BUDGET_MS);
            Console.WriteLine($"window-frames: seed {seed}, {hazards} floor hazards, state {GameController.State} after {frames.Count} frames; " +
                $"behind the curtain {loading.Length} frames, {loading.Sum():F0} ms in all, longest {(loading.Length > 0 ? loading.Max() : 0):F0} ms; " +
                "slowest shown frames at " + string.Join(", ", timed.Select((ms, i) => (ms, i: i + firstShown)).OrderByDescending(x => x.ms).Take(6)
                    .Select(x => $"{x.i} ({x.ms:F0} ms, {uploads[x.i]} uploads)")));
            if (sorted.Length == 0)
            {
                Console.Error.WriteLine("window-frames: the match never showed");
                return 1;
            }
            Console.WriteLine($"window-frames: {timed.Length} frames, median {sorted[sorted.Length / 2]:F1} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F1} ms, worst {sorted[^1]:F1} ms, {over} over {BUDGET_MS:0} ms");
            return 0;
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }
}
