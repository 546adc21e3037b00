/*
 * Checks how the follower decides whether a point is in view, how it trails a hero, and how it
 * jumps to fixed positions. The tests place the camera through CameraFixture, give it a hero
 * through the player field and step the host to let it move. IsObjectInView and Instance are
 * static and depend on the camera in the current world, so each test opens its own GameTestWorld
 * before using them.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Rendering;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class CameraFollowerTests
{
    /// <summary>Moves its object right at a steady speed until told to stop.</summary>
    private sealed class Walker : Behaviour
    {
        public float speed = 4f;

        public override void Update() => Transform.Position += new Vector3(speed * World.Clock.DeltaTime, 0, 0);
    }

    /// <summary>
    /// Points are given in view coordinates, where 0 and 1 are opposite edges. With a factor of
    /// 0.15 the limits become -0.15 and 1.15, so 1.14 is inside and 1.16 is outside.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 0f, false)]   // exactly on the right edge
    [InlineData(0.999f, 0.5f, 0f, true)]
    [InlineData(0.5f, -0.001f, 0f, false)] // just below the bottom
    [InlineData(0.001f, 0.999f, 0f, true)]
    [InlineData(1.14f, 0.5f, 0.15f, true)] // the widened view reaches 15 % past each edge
    [InlineData(1.16f, 0.5f, 0.15f, false)]
    [InlineData(0.5f, -0.14f, 0.15f, true)]
    [InlineData(-0.16f, 0.5f, 0.15f, false)]
    public void APointIsInViewStrictlyInsideTheWidenedView(float vx, float vy, float factor, bool expected)
    {
        using var t = new GameTestWorld();
        var follower = CameraFixture.Camera(new Vector2(3, -2));
        var size = Camera.Main!.ViewSize;
        // Turns view coordinates into a world point around the camera's centre at (3, -2). For
        // example, vx = 1 gives 3 plus half the view's width, which is the right edge.
        var world = new Vector2(3 + (vx - 0.5f) * size.X, -2 + (vy - 0.5f) * size.Y);
        Assert.Equal(expected, CameraFollower.IsObjectInView(world, factor));
        Assert.NotNull(follower);
    }

    [Fact]
    public void WithoutACameraNothingIsInView()
    {
        using var t = new GameTestWorld();
        Assert.False(CameraFollower.IsObjectInView(Vector2.Zero, 0.15f));
    }

    [Fact]
    public void TheCameraTrailsAMovingHeroAndSettlesOnItWhenItStops()
    {
        using var t = new GameTestWorld();
        var follower = CameraFixture.Camera();
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(1, 2, 0.02f);
        var walker = hero.AddComponent<Walker>();
        follower.player = hero;

        t.Host.StepSeconds(1f);
        var camera = follower.Transform.Position;
        var gap = hero.Transform.Position.X - camera.X;
        // The hero has walked about 4 units from x = 1. The lower limit proves that the camera
        // lags, and the upper one that it keeps up.
        Assert.InRange(gap, 0.05f, 1f); // behind, but close
        Assert.Equal(CameraFollower.CAMERA_DEPTH, camera.Z);
        Assert.True(follower.velocity.X > 0f);

        walker.speed = 0f;
        t.Host.StepSeconds(1f);
        camera = follower.Transform.Position;
        Assert.Equal(hero.Transform.Position.X, camera.X, 2);
        Assert.Equal(2f, camera.Y, 2);
        Assert.Equal(CameraFollower.CAMERA_DEPTH, camera.Z);
    }

    [Fact]
    public void TheStartPositionJumpsAndTheEndScreenStopsTheFollowAtTheOrigin()
    {
        using var t = new GameTestWorld();
        var follower = CameraFixture.Camera();
        follower.SetStartPosition(new Vector2(7, -3));
        Assert.Equal(new Vector3(7, -3, -10), follower.Transform.Position);

        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(7, -3, 0);
        var walker = hero.AddComponent<Walker>();
        follower.player = hero;
        t.Host.Step(10);
        // Proves that the follow was running, so that standing still after the end screen opens
        // means something.
        Assert.NotEqual(7f, follower.Transform.Position.X);

        follower.SetUpForEndGameUI();
        Assert.Null(follower.player);
        Assert.Equal(new Vector3(0, 0, -10), follower.Transform.Position);
        t.Host.Step(30);
        Assert.Equal(new Vector3(0, 0, -10), follower.Transform.Position);

        // A destroyed hero counts as nobody followed too.
        GameObject.Destroy(hero);
        // The step lets the destruction take effect before the dead hero is assigned. The field
        // then holds a reference that is not null but whose object is gone.
        t.Host.Step();
        follower.player = hero;
        t.Host.Step(5);
        Assert.Equal(new Vector3(0, 0, -10), follower.Transform.Position);
        Assert.NotNull(walker);
    }

    [Fact]
    public void TheFirstFollowerIsTheInstance()
    {
        using var t = new GameTestWorld();
        var first = CameraFixture.Camera();
        // A second camera made later must not take over the static instance.
        CameraFixture.Camera();
        Assert.Same(first, CameraFollower.Instance);
    }
}
