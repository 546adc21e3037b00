/*
 * Builds a small canvas world in which interface tests place controls and touch them with
 * simulated fingers. Control relies on Panel, and Panel on Element, so a control ends up on an
 * object with a known rectangle and an image that pointers can hit. Each pointer method queues its
 * input on the host and then steps one frame, so a test can assert straight after the call.
 * Disposing the fixture disposes its world.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using Rect = LastWand.Engine.Mathematics.Rect;

namespace LastWand.Engine.Tests.UI;

/// <summary>A test world with a 1280×720 screen and a canvas of scale 1, so canvas units are pixels.</summary>
internal sealed class UIFixture : IDisposable
{
    private readonly TestWorld world = new();

    public UIFixture(int sortingOrder = 0)
    {
        // The field initializer has already built the world when this body runs, so the canvas is
        // created after it.
        Canvas = AddCanvas("Canvas", sortingOrder);
    }

    public World World => world.World;

    public Hosting.HeadlessHost Host => world.Host;

    public EventSystem Events => EventSystem.Get(World);

    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with its lower-left corner at <paramref name="min"/> of its parent and the given size.</summary>
    public RectTransform Element(string name, Transform? parent, Vector2 min, Vector2 size)
    {
        // A null parent means the fixture's own canvas. With both anchors and the pivot at zero,
        // min is the offset from the parent's lower-left corner and sizeDelta is the full size.
        var rt = UIElement.Create(name, parent ?? Canvas.Transform);
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = min;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element carrying a raycast-target image.</summary>
    public Image Panel(string name, Transform? parent, Vector2 min, Vector2 size) =>
        Element(name, parent, min, size).GameObject.AddComponent<Image>();

    public T Control<T>(string name, Transform? parent, Vector2 min, Vector2 size) where T : Component, new()
    {
        // The image comes first because it is the raycast target: without it a pointer would find
        // nothing to hit at the control's place.
        var image = Panel(name, parent, min, size);
        return image.GameObject.AddComponent<T>();
    }

    public void Down(Vector2 at, int id = 0)
    {
        Host.PointerDown(at, id);
        Host.Step();
    }

    public void Move(Vector2 to, int id = 0)
    {
        Host.PointerMove(to, id);
        Host.Step();
    }

    public void Up(int id = 0)
    {
        Host.PointerUp(id);
        Host.Step();
    }

    public static void AssertRect(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.x, actual.x, precision);
        Assert.Equal(expected.y, actual.y, precision);
        Assert.Equal(expected.width, actual.width, precision);
        Assert.Equal(expected.height, actual.height, precision);
    }

    public void Dispose() => world.Dispose();
}
