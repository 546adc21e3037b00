/*
 * Checks that the camera background is sized from the visible area: the gradient covers the view
 * with a small margin, and the two particle effects run along its top edge. The first test
 * assembles camera and background by hand and changes the window size between frames; the other
 * two build the full camera from MatchCameraTemplate. A GameTestWorld must exist before any object
 * is made, and the fitted values are read after the host has stepped a frame.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Content.Templates;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class CameraBackgroundTests
{
    [Fact]
    public void TheBackgroundCoversTheViewAndTheEffectsLineTheTopEdgeAndRefitsWhenTheWindowChanges()
    {
        using var t = new GameTestWorld();
        t.World.Screen.Resize(1600, 900);
        var follower = CameraFixture.Camera();
        // The camera has to exist first, because this factory finds it by name and parents the
        // gradient and both emitters to it. The emitters are made with playOnAwake off, so finding
        // them emitting later shows that something else started them.
        var background = GameObject.Instantiate(() =>
        {
            var camera = GameObject.Find("Main Camera")!;
            var gradient = new GameObject("gradient", camera.Transform);
            var fog = new GameObject("fog", camera.Transform).AddComponent<ParticleEmitter>(e => e.playOnAwake = false);
            var stars = new GameObject("stars", camera.Transform).AddComponent<ParticleEmitter>(e => e.playOnAwake = false);
            var holder = new GameObject("background");
            holder.AddComponent<CameraBackground>(b => (b.gradient, b.fog, b.stars) = (gradient, fog, stars));
            return holder;
        }).GetComponent<CameraBackground>()!;
        t.Host.Step();

        var scale = background.gradient!.Transform.LocalScale;
        // Orthographic size 5 makes the view 10 units high, so at 1600 by 900 it is about 17.78
        // wide. The extra 0.25 gives a scale of about 18.03 by 10.25.
        Assert.Equal(10f * 16f / 9f + 0.25f, scale.X, 4);
        Assert.Equal(10.25f, scale.Y, 4);
        Assert.Equal(0f, scale.Z);
        foreach (var effect in new[] { background.fog!, background.stars! })
        {
            // The top edge lies 5 units above the camera's centre, and the effects sit 0.25 beyond
            // it. Their radius is half the view's width, about 8.89.
            Assert.Equal(new Vector3(0, 5.25f, 0), effect.Transform.LocalPosition);
            Assert.Equal(5f * 16f / 9f, effect.shapeRadius, 4);
            Assert.True(effect.IsEmitting);
        }

        // The window went square: the next frame refits, with no key pressed.
        t.World.Screen.Resize(900, 900);
        t.Host.Step();
        Assert.Equal(10.25f, background.gradient.Transform.LocalScale.X, 4);
        Assert.Equal(5f, background.fog!.shapeRadius, 4);
        Assert.NotNull(follower);
    }

    [Fact]
    public void TheEffectsSpanTheViewWhereverTheCameraIs()
    {
        using var t = new GameTestWorld();
        t.World.Screen.Resize(1600, 900);
        var camera = GameObject.Instantiate(MatchCameraTemplate.Create);
        // Moving the camera off the origin shows that the radius depends on the size of the view,
        // not on its place in the world.
        camera.GetComponent<CameraFollower>()!.SetStartPosition(new Vector2(30f, -4f));
        t.Host.Step();
        var background = camera.GetComponent<CameraBackground>()!;
        background.SetBackground();
        Assert.Equal(Camera.Main!.ViewSize.X / 2f, background.fog!.shapeRadius, 3);
        Assert.Equal(Camera.Main.ViewSize.X / 2f, background.stars!.shapeRadius, 3);
    }

    [Fact]
    public void TheMatchCameraFollowsShakesAndFitsItsBackgroundToTheView()
    {
        using var t = new GameTestWorld();
        var camera = GameObject.Instantiate(MatchCameraTemplate.Create);
        t.Host.Step();
        Assert.Same(camera.GetComponent<Camera>(), Camera.Main);
        Assert.Same(camera.GetComponent<CameraFollower>(), CameraFollower.Instance);
        Assert.NotNull(camera.GetComponent<CameraFollower>()!.shaker);
        var background = camera.GetComponent<CameraBackground>()!;
        var view = Camera.Main!.ViewSize;
        var sprite = background.gradient!.GetComponent<SpriteRenderer>()!;
        var bounds = sprite.WorldBounds;
        // Measured on the drawn sprite's world bounds rather than on the transform's scale, so the
        // sprite's own size counts too.
        Assert.Equal(view.X + 0.25f, bounds.width, 3);
        Assert.Equal(view.Y + 0.25f, bounds.height, 3);
        Assert.True(background.fog!.IsEmitting && background.stars!.IsEmitting);
    }
}
