using System.Diagnostics;
using System.Numerics;
using LastWand.Desktop.Graphics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Content;
using LastWand.Game.Content.Arena;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Templates;
using LastWand.Game.Flow;
using LastWand.Game.Map;
using LastWand.Game.Match;
using LastWand.Game.Presentation;
using Raylib_cs;

namespace LastWand.Bench;

/// <summary>
/// Cost of drawing a live match frame: the "Game" scene's "1M_Players" match (300 players at once, the hero
/// immune so it lasts) with its arena and HUD, drawn by the host's renderer, against a bare raylib loop that
/// draws as many textured quads as the renderer drew (world drawables and interface items). Both run in the
/// same window in alternating blocks with no frame-rate cap. While the scene holds no match yet, the arena of a
/// shipped map with 300 walking characters, the match camera and the HUD stand in for it.
/// A second bare loop fills the same screen area the match frame fills: one window-sized quad of a 1024-px texture
/// for the floor, then a quad of the same screen size for every other visible sprite and interface item, so
/// the rasteriser has as many pixels to fill as for the real frame.
/// Prints last: <c>render-match: ratio R (renderer / bare), F (renderer / bare-fill), B bytes/frame</c>. Needs a
/// display (xvfb-run).
/// Options: [FILE.png] saves one frame of the renderer; [--map NAME] picks the stand-in's map.
/// </summary>
public static class RenderMatchBench
{
    private const int PLAYERS = 300;
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;
    private const int BLOCK_FRAMES = 100;
    private const int BLOCKS = 10;
    private const float STEP = 1f / 60f;

    public static int Run(string[] args)
    {
        string? shot = null, mapName = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--map" && i + 1 < args.Length) mapName = args[++i];
            else shot = args[i];
        }
        if (!BenchWindow.Open("render-match", WIDTH, HEIGHT)) return 1;
        var data = Directory.CreateTempSubdirectory("lastwand-render-match-");
        var log = new MemoryLog();
        _ = GameArt.Set;
        var world = new World(new WorldOptions { Seed = 7, Log = log, Scenes = GameScenes.CreateRegistry().Add(StandInScene.NAME, w => StandInScene.Build(w, mapName)), ScreenWidth = WIDTH, ScreenHeight = HEIGHT });
        using var scope = world.Enter();
        PlatformServices.Create(new DataPaths(data.FullName, data.FullName, data.FullName), log).RegisterIn(world);
        var renderer = new FrameRenderer(log);
        var bareTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(256, 256, 32, 32, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(200, 200, 200, 255)));
        var floorTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(1024, 1024, 64, 64, new Raylib_cs.Color(120, 160, 110, 255), new Raylib_cs.Color(100, 140, 95, 255)));
        try
        {
            var source = StartMatch(world);
            Console.WriteLine($"render-match: {source}");
            for (int i = 0; i < 120; i++)
            {
                world.Step(STEP);
                RendererFrame(world, renderer);
            }
            var quads = QuadsLike(world, renderer);
            var fill = FillLike(world);
            for (int i = 0; i < 60; i++) BareFrame(bareTexture, quads);
            for (int i = 0; i < 60; i++) FillFrame(floorTexture, bareTexture, fill);
            double rendererMs = 0, bareMs = 0, fillMs = 0;
            long allocated = 0;
            for (int block = 0; block < BLOCKS; block++)
            {
                var watch = new Stopwatch();
                for (int i = 0; i < BLOCK_FRAMES; i++)
                {
                    world.Step(STEP);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    watch.Start();
                    RendererFrame(world, renderer);
                    watch.Stop();
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                }
                rendererMs += watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                for (int i = 0; i < BLOCK_FRAMES; i++) BareFrame(bareTexture, quads);
                bareMs += watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                for (int i = 0; i < BLOCK_FRAMES; i++) FillFrame(floorTexture, bareTexture, fill);
                fillMs += watch.Elapsed.TotalMilliseconds;
            }
            var frames = BLOCKS * BLOCK_FRAMES;
            var r = rendererMs / frames;
            var b = bareMs / frames;
            var f = fillMs / frames;
            Console.WriteLine($"render-match: {CountPlayers(world)} players, {renderer.World.LastDrawCount} world drawables and {quads.Count} quads in view, {frames} frames each");
            Console.WriteLine($"render-match: renderer {r:F3} ms/frame, bare raylib {b:F3} ms/frame, bare-fill {f:F3} ms/frame ({fill.Count} quads, {FilledShare(fill):0.0} screens of pixels), {renderer.Textures.TextureCount} textures");
            if (shot != null) SaveFrame(world, renderer, shot);
            Console.WriteLine($"render-match: ratio {r / b:F2} (renderer / bare), {r / f:F2} (renderer / bare-fill), {allocated / (double)frames:F0} bytes/frame");
            return 0;
        }
        finally
        {
            Raylib.UnloadTexture(bareTexture);
            Raylib.UnloadTexture(floorTexture);
            renderer.Dispose();
            Raylib.CloseWindow();
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    // The real match when the "Game" scene holds one; otherwise the stand-in below.
    private static string StartMatch(World world)
    {
        var settings = world.GetService<ISettingsStore>();
        settings.SetInt(OPN.CurrentGameModeSubIndex, 2);
        settings.SetBool(OPN.VedivEdudizevTutorialHasBeenViewed, true);
        settings.SetBool(OPN.VipAbilitiesActiveState, true);
        world.LoadScene(FlowScenes.GAME);
        for (int i = 0; i < 60 * 8; i++) world.Step(STEP);
        if (CountPlayers(world) >= PLAYERS / 2) return "the \"Game\" scene's 1M_Players match, the hero immune";
        world.LoadScene(StandInScene.NAME);
        world.Step(STEP);
        return $"stand-in: the {StandInScene.MapName} arena with {PLAYERS} walking characters, the match camera and the HUD (the \"Game\" scene holds no match yet)";
    }

    private static int CountPlayers(World world)
    {
        if (VedivEdudizevGameMode.Instance is { players.Count: > 0 } match) return match.players.Count;
        return world.FindAllWithTag(StandInScene.CHARACTER_TAG).Count;
    }

    // Both loops time the whole drawn frame: building and drawing the lists, then raylib's end of frame.
    private static void RendererFrame(World world, FrameRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, WIDTH, HEIGHT, 1f);
        Raylib.EndDrawing();
    }

    private static void BareFrame(Texture2D texture, List<Rectangle> quads)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(20, 22, 30, 255));
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var tint = new Raylib_cs.Color(255, 255, 255, 255);
        for (int i = 0; i < quads.Count; i++)
            Raylib.DrawTexturePro(texture, source, quads[i], new Vector2(quads[i].Width / 2, quads[i].Height / 2), i % 7 * 10f, tint);
        Raylib.EndDrawing();
    }

    // The floor over the whole window, then every other visible sprite and interface item at its screen size.
    private static void FillFrame(Texture2D floor, Texture2D sprite, List<Rectangle> quads)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(20, 22, 30, 255));
        var tint = new Raylib_cs.Color(255, 255, 255, 255);
        Raylib.DrawTexturePro(floor, new Rectangle(0, 0, floor.Width, floor.Height), quads[0], Vector2.Zero, 0f, tint);
        var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
        for (int i = 1; i < quads.Count; i++) Raylib.DrawTexturePro(sprite, source, quads[i], Vector2.Zero, 0f, tint);
        Raylib.EndDrawing();
    }

    // The screen rectangles the match frame fills: the window for the floor (its pieces cover it), then the visible
    // sprites that stand on it (clipped to the window) and the interface items.
    private static List<Rectangle> FillLike(World world)
    {
        var quads = new List<Rectangle> { new(0, 0, WIDTH, HEIGHT) };
        var camera = RenderSystem.Of(world).MainCamera!;
        var ppu = HEIGHT / (2f * camera.orthographicSize);
        var c = camera.Transform.Position;
        foreach (var r in RenderSystem.Of(world).Renderers)
        {
            if (r is not SpriteRenderer { sprite: { } sprite } s || !r.IsVisible || s.sortingOrder == ArenaLayers.FLOOR) continue;
            var p = s.Transform.Position;
            var size = sprite.WorldSize * ppu * new Vector2(MathF.Abs(s.Transform.LossyScale.X), MathF.Abs(s.Transform.LossyScale.Y));
            var left = WIDTH / 2f + (p.X - c.X) * ppu - sprite.Pivot.X * size.X;
            var top = HEIGHT / 2f - (p.Y - c.Y) * ppu - (1f - sprite.Pivot.Y) * size.Y;
            var clipped = Clip(left, top, size.X, size.Y);
            if (clipped is { } q) quads.Add(q);
        }
        var ui = new UIRenderList();
        ui.Build(world);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var item in ui.Items)
        {
            item.GetScreenCorners(corners);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var v in corners)
            {
                x0 = MathF.Min(x0, v.X);
                y0 = MathF.Min(y0, v.Y);
                x1 = MathF.Max(x1, v.X);
                y1 = MathF.Max(y1, v.Y);
            }
            if (Clip(x0, y0, x1 - x0, y1 - y0) is { } q) quads.Add(q);
        }
        return quads;
    }

    private static Rectangle? Clip(float left, float top, float width, float height)
    {
        float x0 = Math.Max(0f, left), y0 = Math.Max(0f, top), x1 = Math.Min(WIDTH, left + width), y1 = Math.Min(HEIGHT, top + height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    private static double FilledShare(List<Rectangle> quads) => quads.Sum(q => (double)q.Width * q.Height) / (WIDTH * HEIGHT);

    // As many quads as the renderer drew, at the screen places and sizes of the world's visible sprites.
    private static List<Rectangle> QuadsLike(World world, FrameRenderer renderer)
    {
        var ui = new UIRenderList();
        ui.Build(world);
        var count = renderer.World.LastDrawCount + ui.Items.Count;
        var quads = new List<Rectangle>(count);
        var camera = RenderSystem.Of(world).MainCamera!;
        var ppu = HEIGHT / (2f * camera.orthographicSize);
        var c = camera.Transform.Position;
        foreach (var r in RenderSystem.Of(world).Renderers)
        {
            if (quads.Count >= count) break;
            if (r is not SpriteRenderer { sprite: { } sprite } s || !r.IsVisible) continue;
            var p = s.Transform.Position;
            var at = new Vector2(WIDTH / 2f + (p.X - c.X) * ppu, HEIGHT / 2f - (p.Y - c.Y) * ppu);
            var size = sprite.WorldSize * ppu;
            if (at.X + size.X < 0 || at.Y + size.Y < 0 || at.X - size.X > WIDTH || at.Y - size.Y > HEIGHT) continue;
            quads.Add(new Rectangle(at.X, at.Y, Math.Min(size.X, WIDTH), Math.Min(size.Y, HEIGHT)));
        }
        var random = new Random(3);
        while (quads.Count < count) quads.Add(new Rectangle(random.Next(WIDTH), random.Next(HEIGHT), 48, 48));
        return quads;
    }

    private static void SaveFrame(World world, FrameRenderer renderer, string path)
    {
        var saved = BenchWindow.SaveFrame(world, renderer, path, WIDTH, HEIGHT);
        Console.WriteLine(saved ? $"render-match: frame saved to {path}" : $"render-match: could not save {path}");
    }

    /// <summary>A match without rules: the arena of a shipped map, the match camera, the HUD and a walking crowd.</summary>
    private static class StandInScene
    {
        public const string NAME = "RenderMatchStandIn";
        public const string CHARACTER_TAG = "Player";

        public static string MapName { get; private set; } = "";

        public static void Build(World world, string? mapName)
        {
            var maps = MapLibrary.LoadAll().maps;
            var map = maps.FirstOrDefault(m => string.Equals(m.map.name, mapName, StringComparison.OrdinalIgnoreCase))?.map ?? maps[0].map;
            MapName = map.name;
            GameObject.Instantiate(ResourcesTemplate.GameResources);
            new GameObject("SpriteRendererOrderSystem").AddComponent<SpriteRendererOrderSystem>();
            var camera = GameObject.Instantiate(MatchCameraTemplate.Create);
            GameObject.Instantiate(ArenaMaps.Template(map));
            GameObject.Instantiate(GameUITemplate.Create);
            var walkable = new List<Vector2>();
            for (int y = 0; y < map.mapDataSO.height; y++)
            for (int x = 0; x < map.mapDataSO.width; x++)
                if (map.mapDataSO.statesOfWalkableNodes[x + map.mapDataSO.width * y]) walkable.Add(new Vector2(x * 0.5f, y * 0.5f));
            var random = world.Random;
            GameObject? hero = null;
            for (int i = 0; i < PLAYERS; i++)
            {
                var at = walkable[random.Range(0, walkable.Count)];
                // The hero and a third of the crowd near the middle of the map, where the camera looks.
                if (i < PLAYERS / 3) at = walkable.OrderBy(p => Vector2.DistanceSquared(p, new Vector2(20, 15 + (i % 7 - 3) * 0.8f)) + random.Range(0f, 40f)).First();
                var go = GameObject.Instantiate(CharacterTemplate.Template<Player>("Rival " + i, skin: i % CharacterArt.SkinCount));
                go.tag = CHARACTER_TAG;
                go.Transform.Position = new Vector3(at, at.Y * 0.01f);
                go.AddComponent<Walker>();
                var player = go.GetComponent<Player>()!;
                if (player.nickname != null) player.nickname.text = "Rival" + (i + 1);
                SpriteRendererOrderSystem.I?.AddPlayer(go.Transform);
                hero ??= go;
            }
            var follower = camera.GetComponent<CameraFollower>();
            if (follower != null && hero != null)
            {
                follower.player = hero;
                follower.SetStartPosition(new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y));
            }
        }
    }

    /// <summary>Walks to and fro along a random heading, turning to face the way it goes.</summary>
    private sealed class Walker : Behaviour
    {
        private Vector2 heading;
        private Vector2 home;
        private float phase;

        public override void Start()
        {
            var a = World.Random.Range(0f, MathF.Tau);
            heading = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.6f;
            home = new Vector2(Transform.Position.X, Transform.Position.Y);
            phase = World.Random.Range(0f, MathF.Tau);
        }

        public override void Update()
        {
            phase += World.Clock.DeltaTime;
            var p = home + heading * MathF.Sin(phase * 0.7f);
            Transform.Position = new Vector3(p, Transform.Position.Z);
            var player = GetComponent<Player>();
            if (player?.main != null) player.main.Transform.LocalEulerAngles = new Vector3(0, MathF.Cos(phase * 0.7f) * heading.X >= 0 ? 0 : 180, 0);
        }
    }
}
