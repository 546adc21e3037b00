using System.Numerics;
using LastWand.Engine.Rendering;

namespace LastWand.Desktop.Graphics;

/// <summary>World units to raylib's drawing pixels (origin top-left, y down) through a camera, for one frame.</summary>
public readonly struct ScreenProjection
{
    private readonly float cameraX;
    private readonly float cameraY;
    private readonly float halfWidth;
    private readonly float halfHeight;

    public ScreenProjection(Camera camera, float width, float height)
    {
        var p = camera.Transform.Position;
        cameraX = p.X;
        cameraY = p.Y;
        halfWidth = width / 2f;
        halfHeight = height / 2f;
        PixelsPerUnit = height / (2f * camera.orthographicSize);
        Width = width;
        Height = height;
    }

    public float PixelsPerUnit { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 ToScreen(float x, float y) => new(halfWidth + (x - cameraX) * PixelsPerUnit, halfHeight - (y - cameraY) * PixelsPerUnit);

    public Vector2 ToScreen(Vector2 world) => ToScreen(world.X, world.Y);

    /// <summary>Whether a circle of <paramref name="radius"/> pixels around <paramref name="center"/> touches the screen.</summary>
    public bool Touches(Vector2 center, float radius) =>
        center.X + radius >= 0 && center.Y + radius >= 0 && center.X - radius <= Width && center.Y - radius <= Height;
}
