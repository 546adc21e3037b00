using LastWand.Desktop.Graphics;
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Match.Floor;
using Raylib_cs;

namespace LastWand.Bench.Content;

/// <summary>
/// "hazard-shot PREFIX [KIND] [first]": plays the match scene in a window on the largest map, releases the floor switch on
/// each floor kind (or on <c>KIND</c> only) and saves the frame one second into the deadly phase as
/// PREFIX-KIND.png, drawn by the game's own renderer. With "first" the player has neither the extra abilities nor
/// seen a hazard yet, so the hint and the arrows show, and the hero waits on the island. Needs a display (xvfb-run on a machine without one).
/// </summary>
public static class HazardShot
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;
    private static bool first;

    public static int Run(string[] args)
    {
        var prefix = args.Length > 0 ? args[0] : "hazard";
        int? only = args.Length > 1 && int.TryParse(args[1], out var k) ? Math.Clamp(k, 0, 3) : null;
        first = args.Length > 2 && args[2] == "first";
        if (!BenchWindow.Open("hazard-shot", WIDTH, HEIGHT)) return 1;
        try
        {
            for (int kind = 0; kind < 4; kind++)
            {
                if (only is { } one && one != kind) continue;
                Shoot(kind, $"{prefix}-{kind}.png");
            }
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Shoot(int kind, string path)
    {
        var folder = Directory.CreateTempSubdirectory("lastwand-hazard-shot");
        var log = new MemoryLog();
        using var renderer = new FrameRenderer(log);
        try
        {
            var (_, map) = HazardBench.LargestMap();
            var (world, host) = HazardBench.OpenMatch(folder.FullName, 1, map, log, WIDTH, HEIGHT, vip: !first, window: true);
            HazardBench.StartHazard(world, host, kind, frame: () => Draw(world, renderer), beforeRelease: () => StandBesideIsland(world));
            using (world.Enter())
            {
                for (int i = 0; i < 600 && FloorControllerSI.Instance is not { isFloorActive: true }; i++)
                {
                    host.Step();
                    if (first && i == 60) break;
                    Draw(world, renderer);
                }
                if (!first) Cast(world, kind);
                for (int i = 0; i < (first ? 1 : 60); i++)
                {
                    host.Step();
                    Draw(world, renderer);
                }
            }
            using (world.Enter()) Save(world, renderer, path);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // The camera follows the hero: put it beside the biggest safe island so the picture shows how one reads.
    private static void StandBesideIsland(World world)
    {
        using (world.Enter())
        {
            var grid = LastWand.Game.Map.GridSystem.Instance;
            var hero = LastWand.Game.Match.VedivEdudizevGameMode.Instance?.heroSI;
            if (grid == null || hero == null || grid.gridSafeSections.Count == 0) return;
            var island = grid.gridSafeSections.OrderByDescending(s => s.gridSafeElements.Count).First().position;
            var at = first ? island : new System.Numerics.Vector2(island.X + 2.5f, island.Y - 0.5f);
            hero.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, at.Y * 0.01f);
        }
    }

    // The hero casts across the floor with the wand of the same number, so every beam is seen once.
    private static void Cast(World world, int wand)
    {
        using (world.Enter())
        {
            var ui = LastWand.Game.Match.VedivEdudizevGameMode.Instance?.gameUI;
            if (ui == null) return;
            ui.aimJoystick?.BindSource(new FixedStick(new System.Numerics.Vector2(0.94f, -0.34f)));
            if (ui.WandSwitch is { } wandSwitch) wandSwitch.currentSectionIndex = wand;
        }
    }

    private sealed class FixedStick(System.Numerics.Vector2 direction) : LastWand.Engine.UI.IJoystickSource
    {
        public System.Numerics.Vector2 Read() => direction;
    }

    private static void Draw(World world, FrameRenderer renderer)
    {
        using (world.Enter())
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, WIDTH, HEIGHT, 1f);
            Raylib.EndDrawing();
        }
    }

    private static void Save(World world, FrameRenderer renderer, string path)
    {
        var saved = BenchWindow.SaveFrame(world, renderer, path, WIDTH, HEIGHT);
        Console.WriteLine(saved ? $"hazard-shot: {path}" : $"hazard-shot: could not save {path}");
    }
}
