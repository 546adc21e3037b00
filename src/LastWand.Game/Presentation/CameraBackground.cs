using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Game.Presentation;

/// <summary>
/// Fits the background picture (1 × 1 world units, a child of the camera) to the view with a little to spare,
/// and lines the fog and the stars up along the view's top edge, as wide as the screen.
/// </summary>
public sealed class CameraBackground : Behaviour
{
    /// <summary>Extra world units the background covers beyond the view, and the effects sit above its top edge.</summary>
    public const float MARGIN = 0.25f;

    public GameObject? gradient;
    public ParticleEmitter? fog;
    public ParticleEmitter? stars;

    private int fittedWidth;
    private int fittedHeight;

    public override void Start() => SetBackground();

    // Refits by itself when the window changes size, so no key is spent on it.
    public override void Update()
    {
        var screen = World.Screen;
        if (screen.Width != fittedWidth || screen.Height != fittedHeight) SetBackground();
    }

    public void SetBackground()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var s = camera.orthographicSize;
        var h = 2f * s;
        var screen = World.Screen;
        fittedWidth = screen.Width;
        fittedHeight = screen.Height;
        if (gradient.Exists())
            gradient!.Transform.LocalScale = new Vector3(h * screen.Width / screen.Height + MARGIN, h + MARGIN, 0f);
        var edge = new Vector3(0f, s + MARGIN, 0f);
        // Half the view's width: the effects are children of the camera, so the edge is measured from its centre.
        var right = camera.ScreenToWorldPoint(new Vector3(screen.Width, 0f, 0f)).X - camera.Transform.Position.X;
        foreach (var effect in new[] { fog, stars })
        {
            if (!effect.Exists()) continue;
            effect!.Transform.LocalPosition = edge;
            effect.shapeRadius = right;
            effect.Play();
        }
    }
}
