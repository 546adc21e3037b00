using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;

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
        BuildOverlay(body);
        var audio = new GameObject("click").AddComponent<AudioSource>();
        audio.PlayOneShot(Tone(660, 0.08f));
    }

    private static void BuildOverlay(Sprite disc)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>(s => { s.referenceResolution = new Vector2(1920, 1080); s.matchWidthOrHeight = 0.5f; });
        var panelSprite = Panel("panel", 64, 20);

        var panel = Element("Panel", canvasObject.Transform, new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 300), pivot: Vector2.Zero);
        panel.AddComponent<Image>(i => { i.sprite = panelSprite; i.type = ImageType.Sliced; i.color = new Color(0.2f, 0.25f, 0.4f, 0.9f); });

        var title = Element("Title", panel.Transform, new Vector2(0, 1), new Vector2(30, -20), new Vector2(560, 60), pivot: new Vector2(0, 1));
        title.AddComponent<Text>(t => { t.text = "Привіт, LastWand!"; t.fontSize = 44; t.alignment = LastWand.Engine.UI.TextAnchor.UpperLeft; t.bold = true; t.outlineWidth = 2; });

        var barBack = Element("Bar", panel.Transform, new Vector2(0, 0), new Vector2(30, 150), new Vector2(400, 36), pivot: Vector2.Zero);
        barBack.AddComponent<Image>(i => { i.sprite = panelSprite; i.type = ImageType.Sliced; i.color = new Color(0, 0, 0, 0.5f); });
        var bar = Element("Fill", barBack.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, pivot: Vector2.Zero, stretch: true);
        bar.AddComponent<Image>(i => { i.sprite = panelSprite; i.type = ImageType.Filled; i.fillMethod = FillMethod.Horizontal; i.FillAmount = 0.65f; i.color = new Color(1f, 0.3f, 0.35f); });

        var pie = Element("Cooldown", panel.Transform, new Vector2(1, 0), new Vector2(-100, 110), new Vector2(150, 150));
        pie.AddComponent<Image>(i => { i.sprite = disc; i.color = new Color(0.3f, 0.8f, 1f); });
        var cover = Element("Mask", pie.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, stretch: true);
        cover.AddComponent<Image>(i => { i.type = ImageType.Filled; i.fillMethod = FillMethod.Radial360; i.fillOrigin = FillOrigin.RADIAL_TOP; i.FillAmount = 0.7f; i.color = new Color(0, 0, 0, 0.6f); });

        var clip = Element("Clip", panel.Transform, new Vector2(0, 0), new Vector2(30, 30), new Vector2(400, 90), pivot: Vector2.Zero);
        clip.AddComponent<Image>(i => i.color = new Color(1, 1, 1, 0.1f));
        clip.AddComponent<RectMask2D>();
        var group = Element("Group", clip.Transform, new Vector2(0, 0.5f), new Vector2(-40, 0), new Vector2(600, 60), pivot: new Vector2(0, 0.5f));
        group.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        group.AddComponent<Text>(t => { t.text = "Clipped and half transparent text running past the edge"; t.fontSize = 34; t.wrap = false; t.alignment = LastWand.Engine.UI.TextAnchor.MiddleLeft; });
    }

    private static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, bool stretch = false)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = anchor;
            r.pivot = pivot ?? new Vector2(0.5f, 0.5f);
            r.anchoredPosition = position;
            r.sizeDelta = size;
            if (stretch) r.Stretch();
        });
        return go;
    }

    private static Sprite Panel(string name, int size, int radius)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = Math.Max(0, Math.Max(radius - x, x - (size - 1 - radius)));
            float dy = Math.Max(0, Math.Max(radius - y, y - (size - 1 - radius)));
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var a = Math.Clamp(radius - d, 0f, 1f);
            var i = (y * size + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)(a * 255);
        }
        return new Sprite(name, size, size, px, new Vector2(0.5f, 0.5f), 100f, new Vector4(radius, radius, radius, radius));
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
