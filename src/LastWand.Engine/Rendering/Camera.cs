using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;

namespace LastWand.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z at the plane of the world: it shows <see cref="orthographicSize"/>
/// world units above and below its position, and as much across as the screen's aspect allows.
/// Viewport coordinates run 0..1 across the view from the bottom-left; screen coordinates are pixels, origin bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>What the view is cleared to before anything is drawn.</summary>
    public Color backgroundColor = new(0.08f, 0.09f, 0.12f, 1f);

    public bool enabled = true;

    /// <summary>The main camera of the world being stepped or built on this thread; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.CurrentOrNull;
            return world == null ? null : RenderSystem.Of(world).MainCamera;
        }
    }

    public float Aspect => World.Screen.Aspect;

    /// <summary>Width and height of the view in world units.</summary>
    public Vector2 ViewSize => new(2f * orthographicSize * Aspect, 2f * orthographicSize);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => World.Screen.Height / (2f * orthographicSize);

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var size = ViewSize;
            var p = Transform.Position;
            return new Rect(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    /// <summary>A world point in viewport coordinates; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        var size = ViewSize;
        return new Vector3((world.X - p.X) / size.X + 0.5f, (world.Y - p.Y) / size.Y + 0.5f, world.Z - p.Z);
    }

    /// <summary>A viewport point (z: distance in front of the camera) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        var size = ViewSize;
        return new Vector3(p.X + (viewport.X - 0.5f) * size.X, p.Y + (viewport.Y - 0.5f) * size.Y, p.Z + viewport.Z);
    }

    /// <summary>A world point in screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * World.Screen.Width, v.Y * World.Screen.Height, v.Z);
    }

    /// <summary>A screen point in pixels (origin bottom-left; z: distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / World.Screen.Width, screen.Y / World.Screen.Height, screen.Z));

    protected internal override void OnAttached() => RenderSystem.Of(World).Register(this);

    protected internal override void OnDetached() => RenderSystem.Of(World).Unregister(this);
}
