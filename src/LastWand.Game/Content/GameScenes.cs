using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Content;

/// <summary>The game's scenes by name and the one the game starts in.</summary>
public static class GameScenes
{
    public const string START_SCENE = "Gallery";

    public static SceneRegistry CreateRegistry() => new SceneRegistry().Add("Gallery", BuildGallery);

    // A small showcase of what the world can draw, until the painted art set takes its place.
    private static void BuildGallery(World world)
    {
        world.TargetFrameRate = 60;
        var cam = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>(c => { c.orthographicSize = 5f; c.backgroundColor = new Color(0.11f, 0.12f, 0.18f); });

        var tile = Disc("tile", 64, new Color32(60, 70, 96), square: true);
        for (int x = -9; x <= 9; x++)
        for (int y = -5; y <= 5; y++)
        {
            var floor = new GameObject("floor");
            floor.Transform.Position = new Vector3(x, y, 5);
            floor.AddComponent<SpriteRenderer>(r => { r.sprite = tile; r.sortingOrder = -10; r.color = (x + y) % 2 == 0 ? Color.White : new Color(0.9f, 0.9f, 0.95f); });
        }

        var body = Disc("body", 96, new Color32(255, 255, 255), square: false);
        var palette = new[] { Color.Red, new Color(0.2f, 0.7f, 1f), Color.Yellow, new Color(0.5f, 1f, 0.4f), new Color(1f, 0.5f, 0.9f) };
        for (int i = 0; i < palette.Length; i++)
        {
            var go = new GameObject("character " + i);
            go.Transform.Position = new Vector3(-4 + i * 2, i % 2 == 0 ? 0.5f : -0.5f, (i % 2 == 0 ? 0.5f : -0.5f) * 0.01f);
            if (i % 2 == 1) go.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var r = go.AddComponent<SpriteRenderer>(s => s.sprite = body);
            r.OwnMaterial.color = palette[i];
            if (i == 2) r.OwnMaterial.flashAmount = 1f;
            var label = new GameObject("nickname", go.Transform);
            label.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
            label.AddComponent<WorldText>(t => { t.text = i == 1 ? "Чарівник" : "Wizard " + i; t.sortingOrder = 10; });
        }

        var beam = new GameObject("beam");
        var line = beam.AddComponent<LineRenderer>(l =>
        {
            l.startWidth = 0.3f;
            l.endWidth = 0.1f;
            l.startColor = new Color(0.6f, 0.9f, 1f);
            l.endColor = new Color(0.6f, 0.4f, 1f, 0.5f);
            l.sortingOrder = 5;
        });
        line.SetPositions(new[] { new Vector3(-6, -3, 0), new Vector3(0, -2.2f, 0), new Vector3(6, -3, 0) });

        var sparks = new GameObject("sparks");
        sparks.Transform.Position = new Vector3(0, 3, 0);
        sparks.AddComponent<ParticleEmitter>(p =>
        {
            p.rateOverTime = 40; p.minSpeed = 0.5f; p.maxSpeed = 2f; p.minLifetime = 0.8f; p.maxLifetime = 1.6f;
            p.startSize = 0.35f; p.endSize = 0.05f; p.startColor = new Color(1f, 0.8f, 0.3f); p.endColor = new Color(1f, 0.2f, 0.1f, 0f);
            p.gravity = new Vector2(0, -1.5f); p.sortingOrder = 6;
        });
        world.GetOrAddFrameHook(_ => new Spin());
        var audio = new GameObject("click").AddComponent<AudioSource>();
        audio.PlayOneShot(Tone(660, 0.08f));
    }

    private sealed class Spin : IFrameHook
    {
        public int Order => 500;

        public void AfterLateUpdate(World world)
        {
            var go = world.FindByName("character 3");
            if (go != null) go.Transform.LocalEulerAngles = new Vector3(0, 180, world.Clock.GameTime * 90f);
        }
    }

    private static Sprite Disc(string name, int size, Color32 fill, bool square)
    {
        var px = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var d = square ? Math.Max(Math.Abs(x - c), Math.Abs(y - c)) : MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            var edge = size / 2f - 1f - d;
            var a = Math.Clamp(edge, 0f, 1f);
            var outline = edge < 4f && !square;
            var shade = square ? (x + y) % 16 < 8 ? 1f : 0.92f : 1f - y / (float)size * 0.3f;
            var i = (y * size + x) * 4;
            px[i] = (byte)((outline ? 30 : fill.r) * shade);
            px[i + 1] = (byte)((outline ? 30 : fill.g) * shade);
            px[i + 2] = (byte)((outline ? 40 : fill.b) * shade);
            px[i + 3] = (byte)(a * 255);
        }
        return new Sprite(name, size, size, px, new Vector2(0.5f, square ? 0.5f : 0.2f), size);
    }

    private static SoundClip Tone(float hz, float seconds)
    {
        var n = (int)(44100 * seconds);
        var s = new short[n];
        for (int i = 0; i < n; i++) s[i] = (short)(MathF.Sin(i * hz * MathF.Tau / 44100f) * (1f - i / (float)n) * 8000);
        return new SoundClip("tone", s);
    }
}
