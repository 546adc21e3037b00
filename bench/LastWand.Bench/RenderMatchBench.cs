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
/// A second bare loop fills the same screen area the match frame fills and reads as many texels for it: the floor in
/// pieces of a 1024-px texture at the scale the match draws its floor, then a quad of the same screen size for every
/// visible sprite that stands on it and every interface item that shows (a label by the box of its letters), each
/// reading a block of its painted size from a 2048-px page, so the rasteriser has as many pixels to fill and texels to
/// fetch as for the real frame. It samples plain bilinear from textures without mipmaps and blends every quad, as a
/// plain raylib loop does. A third loop, printed for comparison, draws the same quads from one small texture. The bare
/// loops' quads are taken again from the frame the renderer drew last before each of their blocks, as the match goes on.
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

    /// <summary>The side of the fill reference's page of sprites, as large as the renderer's atlas pages.</summary>
    private const int PAGE_SIDE = 2048;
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
        // As the host does: a scene's listed pictures are uploaded while it is built, before its first frame.
        renderer.Follow(world);
        var bareTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(256, 256, 32, 32, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(200, 200, 200, 255)));
        var pageTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(PAGE_SIDE, PAGE_SIDE, 32, 32, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(200, 200, 200, 255)));
        var floorTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(1024, 1024, 64, 64, new Raylib_cs.Color(120, 160, 110, 255), new Raylib_cs.Color(100, 140, 95, 255)));
        // raylib samples a new texture nearest-texel; the fill reference reads bilinear as the renderer reads every
        // picture (drawn at 0.75 of its size the floor would shimmer otherwise), which a software rasteriser fills at
        // about half the speed. The bare loop counts quads and keeps raylib's default.
        Raylib.SetTextureFilter(pageTexture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(floorTexture, TextureFilter.Bilinear);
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
            var fill = FillLike(world, renderer.Fonts, floorTexture.Width, PAGE_SIDE);
            var small = OneSmallTexture(fill, floorTexture, bareTexture);
            for (int i = 0; i < 60; i++) BareFrame(bareTexture, quads);
            for (int i = 0; i < 60; i++) FillFrame(floorTexture, pageTexture, fill);
            for (int i = 0; i < 60; i++) FillFrame(floorTexture, bareTexture, small);
            double rendererMs = 0, bareMs = 0, fillMs = 0, smallMs = 0;
            buildWatch.Reset();
            long allocated = 0;
            double filledShare = 0;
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
                // The match goes on (players come into view, fall, lie down), so the references copy the frame the
                // renderer has just drawn, not the one the run began with.
                quads = QuadsLike(world, renderer);
                fill = FillLike(world, renderer.Fonts, floorTexture.Width, PAGE_SIDE);
                small = OneSmallTexture(fill, floorTexture, bareTexture);
                filledShare += FilledShare(fill) / BLOCKS;
                watch.Restart();
                for (int i = 0; i < BLOCK_FRAMES; i++) BareFrame(bareTexture, quads);
                bareMs += watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                for (int i = 0; i < BLOCK_FRAMES; i++) FillFrame(floorTexture, pageTexture, fill);
                fillMs += watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                for (int i = 0; i < BLOCK_FRAMES; i++) FillFrame(floorTexture, bareTexture, small);
                smallMs += watch.Elapsed.TotalMilliseconds;
            }
            var frames = BLOCKS * BLOCK_FRAMES;
            var r = rendererMs / frames;
            var b = bareMs / frames;
            var f = fillMs / frames;
            Console.WriteLine($"render-match: {CountPlayers(world)} players, {renderer.World.LastDrawCount} world drawables and {quads.Count} quads in view, {frames} frames each");
            Console.WriteLine($"render-match: renderer {r:F3} ms/frame ({buildWatch.Elapsed.TotalMilliseconds / frames:F3} of it building the frame before raylib's end of frame), bare raylib {b:F3} ms/frame, bare-fill {f:F3} ms/frame (about {fill.Count} quads, {filledShare:0.0} screens of pixels), {renderer.Textures.TextureCount} textures");
            Console.WriteLine($"render-match: bare-fill with one small texture for every sprite and the floor one stretched quad {smallMs / frames:F3} ms/frame, renderer / that {r / (smallMs / frames):F2}");
            if (shot != null) SaveFrame(world, renderer, shot);
            Console.WriteLine($"render-match: ratio {r / b:F2} (renderer / bare), {r / f:F2} (renderer / bare-fill), {allocated / (double)frames:F0} bytes/frame");
            return 0;
        }
        finally
        {
            Raylib.UnloadTexture(bareTexture);
            Raylib.UnloadTexture(pageTexture);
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

    // The renderer's own work in its frames: building the lists and handing raylib the quads, before its end of frame.
    private static readonly Stopwatch buildWatch = new();

    // Both loops time the whole drawn frame: building and drawing the lists, then raylib's end of frame.
    private static void RendererFrame(World world, FrameRenderer renderer)
    {
        Raylib.BeginDrawing();
        buildWatch.Start();
        renderer.Draw(world, WIDTH, HEIGHT, 1f);
        buildWatch.Stop();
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

    /// <summary>One quad of the fill reference: where it goes on the screen, and the texels it samples of the floor or the sprite page.</summary>
    private readonly record struct FillQuad(Rectangle Dest, Rectangle Source, bool Floor);

    // The floor over the whole window, then every other visible sprite and interface item at its screen size.
    private static void FillFrame(Texture2D floor, Texture2D sprites, List<FillQuad> quads)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(20, 22, 30, 255));
        var tint = new Raylib_cs.Color(255, 255, 255, 255);
        foreach (var q in quads) Raylib.DrawTexturePro(q.Floor ? floor : sprites, q.Source, q.Dest, Vector2.Zero, 0f, tint);
        Raylib.EndDrawing();
    }

    // The same quads each sampling the whole of one small texture, and the floor one quad stretched over the window.
    private static List<FillQuad> OneSmallTexture(List<FillQuad> quads, Texture2D floor, Texture2D sprite) =>
        quads.Where(q => !q.Floor).Select(q => q with { Source = new Rectangle(0, 0, sprite.Width, sprite.Height) })
            .Prepend(new FillQuad(new Rectangle(0, 0, WIDTH, HEIGHT), new Rectangle(0, 0, floor.Width, floor.Height), true)).ToList();

    // The screen rectangles the match frame fills and the texels it reads for them: the floor in pieces of 1024 texels
    // at the scale the match draws its floor (its pieces cover the window), then the visible sprites that stand on it
    // (clipped to the window), each reading a block of its own painted size from a page of sprites, and the interface
    // items that show. What lies beneath the floor (the night background) is hidden by it and costs the frame
    // nothing, so it is no part of the reference either; an interface item that shows nothing (see-through, or a fill
    // at zero) is skipped as the renderer skips it, and a label fills the box of its letters, not the rectangle it is
    // laid out in.
    private static List<FillQuad> FillLike(World world, FontCache fonts, int floorSide, int pageSide)
    {
        var quads = new List<FillQuad>();
        var camera = RenderSystem.Of(world).MainCamera!;
        var ppu = HEIGHT / (2f * camera.orthographicSize);
        var c = camera.Transform.Position;
        var page = new SpritePage(pageSide);
        Rectangle? floorPiece = null;
        foreach (var r in RenderSystem.Of(world).Renderers)
        {
            if (r is not SpriteRenderer { sprite: { } sprite } s || !r.IsVisible || s.sortingOrder < ArenaLayers.FLOOR) continue;
            var p = s.Transform.Position;
            var size = sprite.WorldSize * ppu * new Vector2(MathF.Abs(s.Transform.LossyScale.X), MathF.Abs(s.Transform.LossyScale.Y));
            var left = WIDTH / 2f + (p.X - c.X) * ppu - sprite.Pivot.X * size.X;
            var top = HEIGHT / 2f - (p.Y - c.Y) * ppu - (1f - sprite.Pivot.Y) * size.Y;
            if (s.sortingOrder == ArenaLayers.FLOOR)
            {
                floorPiece ??= new Rectangle(left, top, size.X / sprite.Width * floorSide, size.Y / sprite.Height * floorSide);
                continue;
            }
            if (Clip(left, top, size.X, size.Y) is { } q) quads.Add(new FillQuad(q, page.Part(sprite.Id, sprite.Width, sprite.Height, q, size), false));
        }
        quads.InsertRange(0, FloorPieces(floorPiece ?? new Rectangle(0, 0, WIDTH, HEIGHT), floorSide));
        var ui = new UIRenderList();
        ui.Build(world);
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var item in ui.Items)
        {
            if (item.Color.a <= 0f || item.Graphic is LastWand.Engine.UI.Image { type: ImageType.Filled, FillAmount: <= 0f }) continue;
            item.GetScreenCorners(corners);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var v in corners)
            {
                x0 = MathF.Min(x0, v.X);
                y0 = MathF.Min(y0, HEIGHT - v.Y);
                x1 = MathF.Max(x1, v.X);
                y1 = MathF.Max(y1, HEIGHT - v.Y);
            }
            if (item.Graphic is LastWand.Engine.UI.Text text)
            {
                var characters = text.Characters;
                var size = text.fontSize * item.PixelScale;
                if (characters.IsEmpty || size < 1f) continue;
                var lines = characters.Count('\n') + 1;
                var width = MathF.Min(x1 - x0, fonts.Get(size, text.bold).Measure(characters, size));
                var height = MathF.Min(y1 - y0, lines * size * text.lineSpacing);
                (x0, y0) = ((x0 + x1 - width) / 2f, (y0 + y1 - height) / 2f);
                (x1, y1) = (x0 + width, y0 + height);
            }
            if (Clip(x0, y0, x1 - x0, y1 - y0) is not { } q) continue;
            // A picture reads its painted pixels; a label or a flat colour about one texel a pixel.
            var full = new Vector2(x1 - x0, y1 - y0);
            var part = item.Graphic is LastWand.Engine.UI.Image { sprite: { } picture }
                ? page.Part(picture.Id, picture.Width, picture.Height, q, full)
                : page.Part(-1 - quads.Count, (int)MathF.Ceiling(full.X), (int)MathF.Ceiling(full.Y), q, full);
            quads.Add(new FillQuad(q, part, false));
        }
        return quads;
    }

    // Pieces of the floor's size laid edge to edge from one piece's place, as many as the window shows.
    private static IEnumerable<FillQuad> FloorPieces(Rectangle piece, int side)
    {
        var x0 = piece.X - MathF.Ceiling(piece.X / piece.Width) * piece.Width;
        var y0 = piece.Y - MathF.Ceiling(piece.Y / piece.Height) * piece.Height;
        for (var y = y0; y < HEIGHT; y += piece.Height)
        for (var x = x0; x < WIDTH; x += piece.Width)
        {
            if (Clip(x, y, piece.Width, piece.Height) is not { } q) continue;
            // The texels under the visible part of the piece.
            float sx = side / piece.Width, sy = side / piece.Height;
            yield return new FillQuad(q, new Rectangle((q.X - x) * sx, (q.Y - y) * sy, q.Width * sx, q.Height * sy), true);
        }
    }

    /// <summary>Blocks of a square page given out shelf by shelf, one for each picture, as an atlas lays them (starting over when full).</summary>
    private sealed class SpritePage(int side)
    {
        private readonly Dictionary<int, Rectangle> placed = new();
        private float x, y, shelf;

        // The texels the visible part <paramref name="visible"/> of a picture drawn at <paramref name="drawn"/> pixels reads.
        public Rectangle Part(int id, int width, int height, Rectangle visible, Vector2 drawn)
        {
            width = Math.Clamp(width, 1, side);
            height = Math.Clamp(height, 1, side);
            if (!placed.TryGetValue(id, out var block))
            {
                if (x + width > side) (x, y, shelf) = (0, y + shelf, 0);
                if (y + height > side) (x, y, shelf) = (0, 0, 0);
                block = new Rectangle(x, y, width, height);
                placed[id] = block;
                x += width;
                shelf = Math.Max(shelf, height);
            }
            // Clipped at the window's edge: the share of the block that shows.
            float fx = visible.Width / MathF.Max(1f, drawn.X), fy = visible.Height / MathF.Max(1f, drawn.Y);
            return new Rectangle(block.X, block.Y, block.Width * MathF.Min(1f, fx), block.Height * MathF.Min(1f, fy));
        }
    }

    private static Rectangle? Clip(float left, float top, float width, float height)
    {
        float x0 = Math.Max(0f, left), y0 = Math.Max(0f, top), x1 = Math.Min(WIDTH, left + width), y1 = Math.Min(HEIGHT, top + height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    private static double FilledShare(List<FillQuad> quads) => quads.Sum(q => (double)q.Dest.Width * q.Dest.Height) / (WIDTH * HEIGHT);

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
