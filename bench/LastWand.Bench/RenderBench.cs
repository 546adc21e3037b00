using System.Diagnostics;
using System.Numerics;
using LastWand.Desktop.Graphics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.Services;
using Raylib_cs;
using EngineColor = LastWand.Engine.Mathematics.Color;
using Material = LastWand.Engine.Rendering.Material;

namespace LastWand.Bench;

/// <summary>
/// Cost of drawing a crowded arena with the host's renderer against a bare raylib loop that draws the same
/// number of textured quads at the same places with one texture: 300 characters (shadow, body, hat and nickname,
/// tinted, some mirrored, some flashing) and 100 spinning effects. Both run in the same window, in alternating
/// blocks, with no frame-rate cap. Prints ms per frame of each, the ratio and the renderer's bytes allocated per frame.
/// Needs a display: run it under <c>xvfb-run -a -s "-screen 0 1280x720x24"</c> on a machine without one.
/// An optional FILE.png argument saves one frame of the renderer.
/// </summary>
public static class RenderBench
{
    private const int CHARACTERS = 300;
    private const int EFFECTS = 100;
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;
    private const int BLOCK_FRAMES = 100;
    private const int BLOCKS = 10;

    public static int Run(string[] args)
    {
        if (!BenchWindow.Open("render", WIDTH, HEIGHT)) return 1;
        var world = new World(new WorldOptions { Seed = 42, ScreenWidth = WIDTH, ScreenHeight = HEIGHT });
        using var scope = world.Enter();
        var quads = BuildScene(world);
        var renderer = new FrameRenderer(new MemoryLog());
        var bareTexture = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(256, 256, 32, 32, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(200, 200, 200, 255)));
        try
        {
            for (int i = 0; i < 60; i++)
            {
                world.Step(1f / 60f);
                RendererFrame(world, renderer);
            }
            for (int i = 0; i < 60; i++) BareFrame(bareTexture, quads);
            double rendererMs = 0, bareMs = 0;
            long allocated = 0;
            for (int block = 0; block < BLOCKS; block++)
            {
                var watch = new Stopwatch();
                for (int i = 0; i < BLOCK_FRAMES; i++)
                {
                    world.Step(1f / 60f);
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
            }
            var frames = BLOCKS * BLOCK_FRAMES;
            var r = rendererMs / frames;
            var b = bareMs / frames;
            Console.WriteLine($"render: {CHARACTERS} characters x 4 drawables + {EFFECTS} effects ({quads.Count} quads), {frames} frames each");
            Console.WriteLine($"render: renderer {r:F3} ms/frame ({renderer.World.LastDrawCount} drawables), bare raylib {b:F3} ms/frame");
            Console.WriteLine($"render: ratio {r / b:F2} (renderer / bare; at most 2 is the goal), renderer allocates {allocated / (double)frames:F0} bytes/frame");
            if (args.Length > 0) SaveFrame(world, renderer, args[0]);
            return 0;
        }
        finally
        {
            Raylib.UnloadTexture(bareTexture);
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    // Both loops time the whole drawn frame: building and drawing the list, then raylib's end of frame.
    // The world's step (moving the crowd) happens between frames and is not counted.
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

    /// <summary>Builds the crowd and returns the screen rectangles the bare loop draws, one per drawable.</summary>
    private static List<Rectangle> BuildScene(World world)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>(c => c.orthographicSize = 5f);
        // The game's own painted art, so sizes and transparency are those of a real match.
        var body = Art("skin.0.body", () => Blob("body", 128, 128, new Color32(255, 255, 255)));
        var hat = Art("hat.1", () => Blob("hat", 96, 64, new Color32(90, 60, 160)));
        var shadow = Art("character.shadow", () => Blob("shadow", 96, 32, new Color32(0, 0, 0, 110)));
        var spark = Art("fx.hit", () => Blob("spark", 64, 64, new Color32(255, 220, 120)));
        var flash = Material.Flash(EngineColor.White);
        var random = world.Random;
        var quads = new List<Rectangle>();
        const float ppu = HEIGHT / 10f;

        for (int i = 0; i < CHARACTERS; i++)
        {
            var x = random.Range(-8.5f, 8.5f);
            var y = random.Range(-4.6f, 4.6f);
            var root = new GameObject("character");
            root.Transform.Position = new Vector3(x, y, y * 0.01f);
            root.AddComponent<Wander>();
            // As the game draws a character: its parts in its sorting group, ordered inside it.
            var group = root.AddComponent<SortingGroup>();
            var model = new GameObject("main", root.Transform);
            if (i % 2 == 1) model.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var s = Part(model, "shadow", shadow, new Vector3(0, -0.05f, 0f));
            var b = Part(model, "body", body, Vector3.Zero);
            b.OwnMaterial.color = EngineColor.FromHsv(i / (float)CHARACTERS, 0.6f, 1f);
            if (i % 10 == 0) b.material = flash;
            var h = Part(model, "hat", hat, new Vector3(0.05f, 0.45f, 0f));
            (s.sortingGroup, s.orderInGroup) = (group, 0);
            (b.sortingGroup, b.orderInGroup) = (group, 1);
            (h.sortingGroup, h.orderInGroup) = (group, 2);
            var label = new GameObject("nickname", root.Transform);
            label.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
            label.AddComponent<WorldText>(t => { t.text = "Rival" + i; t.fontSize = 0.22f; t.sortingOrder = 10; t.shadowColor = EngineColor.Clear; });
            foreach (var (size, dy) in new[] { (shadow.WorldSize, -0.05f), (body.WorldSize, 0f), (hat.WorldSize, 0.45f), (new Vector2(0.9f, 0.22f), 0.85f) })
                quads.Add(new Rectangle(WIDTH / 2f + x * ppu, HEIGHT / 2f - (y + dy) * ppu, size.X * ppu, size.Y * ppu));
        }
        for (int i = 0; i < EFFECTS; i++)
        {
            var x = random.Range(-8.5f, 8.5f);
            var y = random.Range(-4.6f, 4.6f);
            var fx = new GameObject("effect");
            fx.Transform.Position = new Vector3(x, y, y * 0.01f);
            fx.AddComponent<SpriteRenderer>(r => { r.sprite = spark; r.sortingOrder = 5; r.color = new EngineColor(1, 1, 1, 0.8f); });
            fx.AddComponent<Spinner>();
            quads.Add(new Rectangle(WIDTH / 2f + x * ppu, HEIGHT / 2f - y * ppu, spark.WorldSize.X * ppu, spark.WorldSize.Y * ppu));
        }
        return quads;
    }

    // render FILE.png: one more frame of the renderer, saved to look at.
    private static void SaveFrame(World world, FrameRenderer renderer, string path)
    {
        var saved = BenchWindow.SaveFrame(world, renderer, path, WIDTH, HEIGHT);
        Console.WriteLine(saved ? $"render: frame saved to {path}" : $"render: could not save {path}");
    }

    private static SpriteRenderer Part(GameObject parent, string name, Sprite sprite, Vector3 local)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = local;
        return go.AddComponent<SpriteRenderer>(r => r.sprite = sprite);
    }

    private sealed class Wander : Behaviour
    {
        private float phase;

        public override void Start() => phase = World.Random.Range(0f, 6.28f);

        public override void Update()
        {
            phase += World.Clock.DeltaTime;
            var p = Transform.Position;
            p.Y += MathF.Sin(phase) * 0.01f;
            Transform.Position = new Vector3(p.X, p.Y, p.Y * 0.01f);
        }
    }

    private sealed class Spinner : Behaviour
    {
        public override void Update()
        {
            var t = World.Clock.GameTime;
            Transform.LocalEulerAngles = new Vector3(0, 0, t * 120f);
            var s = 0.8f + 0.2f * MathF.Sin(t * 3f);
            Transform.LocalScale = new Vector3(s, s, 1);
        }
    }

    private static Sprite Art(string name, Func<Sprite> fallback) =>
        LastWand.Game.Content.Art.GameArt.TryGet(name, out var sprite) ? sprite : fallback();

    private static Sprite Blob(string name, int w, int h, Color32 c)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var dx = (x - w / 2f) / (w / 2f);
            var dy = (y - h / 2f) / (h / 2f);
            var a = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * 8f, 0f, 1f);
            var i = (y * w + x) * 4;
            px[i] = c.r;
            px[i + 1] = c.g;
            px[i + 2] = c.b;
            px[i + 3] = (byte)(c.a * a);
        }
        return new Sprite(name, w, h, px, new Vector2(0.5f, 0.5f), 100f);
    }
}
