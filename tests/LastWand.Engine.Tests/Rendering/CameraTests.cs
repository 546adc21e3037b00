/*
 * Checks the orthographic camera's conversions between world, viewport and screen space, and how
 * Camera.Main picks a camera. Conversion tests first resize the world's screen to 1600 by 900,
 * because aspect and pixel scale come from it. Results are compared by distance through
 * AssertNear, since the conversions round.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Tagged as the main camera unless a test passes another tag.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, float size = 5f, string tag = Camera.MAIN_CAMERA_TAG)
    {
        var go = new GameObject("Camera") { tag = tag };
        go.Transform.Position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    [Fact]
    public void ViewportAndScreenConversionsRoundTrip()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1600, 900);
        var cam = MakeCamera(new Vector3(3, -2, -10));
        // The points differ in depth and some lie outside the view. The Z of the converted point
        // has to carry the distance from the camera, or the way back could not restore it.
        var points = new[] { new Vector3(3, -2, 0), new Vector3(-4.5f, 7.25f, 0.3f), new Vector3(100, -50, 2) };
        foreach (var p in points)
        {
            AssertNear(p, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(p)));
            AssertNear(p, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p)));
        }
        // The camera's own position is the middle of the view, ten units in front of it.
        AssertNear(new Vector3(0.5f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(3, -2, 0)));
    }

    [Fact]
    public void ViewSpansOrthographicSizeAndAspect()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1600, 900);
        var cam = MakeCamera(new Vector3(0, 0, -10));
        // Top edge is orthographicSize above the camera; the right edge follows the 16:9 aspect.
        AssertNear(new Vector3(5f * 16f / 9f, 5f, -10f), cam.ScreenToWorldPoint(new Vector3(1600, 900, 0)));
        // Half the view width is 5 * 16 / 9, about 8.89, so this point is on the right edge, at
        // viewport x = 1.
        AssertNear(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(new Vector3(5f * 16f / 9f, 0, 0)));
        // 900 pixels cover twice the orthographic size: 900 / 10 = 90.
        Assert.Equal(90f, cam.PixelsPerUnit, 3);
    }

    [Fact]
    public void MainIsTheTaggedActiveCamera()
    {
        using var t = new TestWorld();
        Assert.Null(Camera.Main);
        var other = MakeCamera(Vector3.Zero, tag: "Untagged");
        // With no tagged camera present, an active untagged one is used.
        Assert.Same(other, Camera.Main);
        var main = MakeCamera(Vector3.Zero);
        Assert.Same(main, Camera.Main);
        // An inactive camera is passed over even with the tag, so the choice falls back to the
        // other one.
        main.GameObject.SetActive(false);
        Assert.Same(other, Camera.Main);
        EngineObject.DestroyImmediate(other.GameObject);
        Assert.Null(Camera.Main);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
