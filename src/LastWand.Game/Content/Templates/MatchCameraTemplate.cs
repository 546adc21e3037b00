using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Art;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The match camera: orthographic, at depth −10, following the hero and shaking on hits, with a night-sky
/// gradient behind the arena and fog and stars drifting down from the top of the view.
/// </summary>
public static class MatchCameraTemplate
{
    public const float ORTHOGRAPHIC_SIZE = 5f;

    /// <summary>Behind everything of the arena.</summary>
    public const int BACKGROUND_SORTING_ORDER = -1000;

    private static readonly Color TOP = new(0.16f, 0.11f, 0.3f, 1f);
    private static readonly Color BOTTOM = new(0.05f, 0.04f, 0.1f, 1f);

    /// <summary>
    /// The first Create paints the picture, and another thread asking meanwhile waits for it
    /// instead of painting a second one.
    /// </summary>
    private static readonly Lazy<Sprite> GRADIENT = new(PaintGradient, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The night backdrop behind the arena, shared by every match camera.</summary>
    public static Sprite Gradient => GRADIENT.Value;

    public static GameObject Create()
    {
        var root = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        root.Transform.Position = new Vector3(0, 0, CameraFollower.CAMERA_DEPTH);
        root.AddComponent<Camera>(c =>
        {
            c.orthographicSize = ORTHOGRAPHIC_SIZE;
            c.backgroundColor = BOTTOM;
        });
        root.AddComponent<CameraShaker>();
        root.AddComponent<CameraFollower>();

        var gradient = new GameObject("Gradient", root.Transform);
        // Depth adds to the camera's −10, so the gradient lies at 10 and the emitters, placed at
        // 19, lie at 9, just in front of it.
        gradient.Transform.LocalPosition = new Vector3(0, 0, 20f);
        gradient.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = GRADIENT.Value;
            r.sortingOrder = BACKGROUND_SORTING_ORDER;
        });
        var fog = Effect(root.Transform, "Fog", EffectArt.PUFF, e =>
        {
            // Three puffs a second living at most 9 seconds keep about 27 alive, and the stars
            // about 6 × 5 = 30, both well under the cap of 120 in Effect.
            e.rateOverTime = 3f;
            e.minLifetime = 6f;
            e.maxLifetime = 9f;
            e.minSpeed = 0.25f;
            e.maxSpeed = 0.5f;
            e.startSize = 2.5f;
            e.endSize = 4.5f;
            e.sizeVariation = 0.3f;
            e.startColor = new Color(0.62f, 0.52f, 0.9f, 0.12f);
            // Same colour as the start with zero alpha, so a puff fades out instead of vanishing
            // at full strength.
            e.endColor = new Color(0.62f, 0.52f, 0.9f, 0f);
            e.maxAngularSpeed = 10f;
        });
        var stars = Effect(root.Transform, "Stars", EffectArt.BUFF_STAR, e =>
        {
            e.rateOverTime = 6f;
            e.minLifetime = 3f;
            e.maxLifetime = 5f;
            e.minSpeed = 0.4f;
            e.maxSpeed = 0.9f;
            e.startSize = 0.22f;
            e.endSize = 0.05f;
            e.sizeVariation = 0.4f;
            e.startColor = new Color(0.85f, 0.92f, 1f, 0.85f);
            e.endColor = new Color(0.85f, 0.92f, 1f, 0f);
            e.maxAngularSpeed = 90f;
        });
        root.AddComponent<CameraBackground>(b => (b.gradient, b.fog, b.stars) = (gradient, fog, stars));
        return root;
    }

    // Emitted along the top edge, drifting down and a little sideways, kept with the view as the camera moves.
    private static ParticleEmitter Effect(Transform camera, string name, string sprite, Action<ParticleEmitter> tune)
    {
        var go = new GameObject(name, camera);
        // The orthographic size is half the view's height, so this is the top edge plus a margin
        // that hides particles as they appear.
        go.Transform.LocalPosition = new Vector3(0, ORTHOGRAPHIC_SIZE + CameraBackground.MARGIN, 19f);
        return go.AddComponent<ParticleEmitter>(e =>
        {
            e.sprite = GameArt.Get(sprite);
            e.playOnAwake = false;
            e.shape = EmitterShape.Edge;
            e.direction = -90f;
            e.spread = 30f;
            e.maxParticles = 120;
            e.simulateInWorldSpace = false;
            e.sortingOrder = BACKGROUND_SORTING_ORDER + 1;
            // Runs last, so a caller's settings win over the shared ones above.
            tune(e);
        });
    }

    // A vertical night gradient one world unit square; the background fitter stretches it over the view.
    private static Sprite PaintGradient()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            // Dividing by 63, not 64, lets the last row reach BOTTOM exactly: row 0 gives 0 (TOP),
            // row 63 gives 1.
            var c = Color.Lerp(TOP, BOTTOM, y / (size - 1f));
            for (int x = 0; x < size; x++)
            {
                // Four bytes a pixel, row after row: x = 2, y = 1 starts at (64 + 2) × 4 = 264.
                var i = (y * size + x) * 4;
                rgba[i] = (byte)(c.r * 255);
                rgba[i + 1] = (byte)(c.g * 255);
                rgba[i + 2] = (byte)(c.b * 255);
                rgba[i + 3] = 255;
            }
        }
        // 64 pixels at 64 pixels per unit make the sprite one unit wide, which the stretching
        // relies on.
        return new Sprite("camera.gradient", size, size, rgba, new Vector2(0.5f, 0.5f), size);
    }
}
