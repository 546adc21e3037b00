using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class CameraShakeTests
{
    /// <summary>Notes where the camera stands while the frame's updates run.</summary>
    private sealed class Probe : Behaviour
    {
        public Transform? camera;
        public readonly List<Vector3> seen = new();

        public override void Update() => seen.Add(camera!.Position);
    }

    [Fact]
    public void AShakeMovesTheDrawnCameraAroundItsRestAndDiesAwayAfterItsFades()
    {
        using var t = new GameTestWorld();
        var follower = CameraFixture.Camera(new Vector2(2, 3));
        var rest = follower.Transform.Position;
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.camera = follower.Transform;
        t.Host.Step();

        follower.CameraShake(3, 3, 0.1f, 1f);
        var shaker = follower.GetComponent<CameraShaker>()!;
        var furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            t.Host.Step();
            // After a step the transform still carries the offset, so this reads the shaken
            // position. The probe reads the same transform during Update, when the offset is off.
            furthest = Math.Max(furthest, Vector3.Distance(follower.Transform.Position, rest));
            Assert.Equal(rest.Z, follower.Transform.Position.Z);
        }
        // The upper limit works out at 0.36 units. The lower one fails the test if the shake never
        // moved the camera.
        Assert.InRange(furthest, 0.05f, 3 * 0.08f * 1.5f);

        t.Host.StepSeconds(0.2f);
        Assert.Equal(0, shaker.ActiveShakeCount);
        Assert.Equal(Vector3.Zero, shaker.Offset);
        Assert.True(Vector3.Distance(rest, follower.Transform.Position) < 1e-5f);
        // Game code never saw the shaken camera: the offset is only on while the frame is drawn.
        Assert.All(probe.seen, p => Assert.True(Vector3.Distance(rest, p) < 1e-5f));
    }

    [Fact]
    public void AShakeDoesNotDisturbTheFollow()
    {
        // Each run has a world of its own, so both start from the same state and their lists can
        // be compared frame by frame.
        var calm = FollowFor(shake: false);
        var shaken = FollowFor(shake: true);
        Assert.Equal(calm.Count, shaken.Count);
        // The small tolerance leaves room for rounding when an offset is added and taken off
        // again.
        for (int i = 0; i < calm.Count; i++) Assert.True(Vector3.Distance(calm[i], shaken[i]) < 1e-4f, $"frame {i}");
    }

    // Where the camera rests, frame by frame, while it follows a hero from the origin to (4, 1).
    private static List<Vector3> FollowFor(bool shake)
    {
        using var t = new GameTestWorld();
        var follower = CameraFixture.Camera();
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.camera = follower.Transform;
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(4, 1, 0);
        follower.player = hero;
        if (shake)
        {
            follower.CameraShake(3, 3, 0.1f, 1f);
            // A second shake overlaps the first, so the follow is also tested with more than one
            // active.
            follower.CameraShake(1.5f, 1.5f, 0.1f, 1f);
        }
        t.Host.StepSeconds(0.8f);
        return probe.seen;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    [InlineData(6f)]
    public void AShakeSwingsAtAPaceThatFollowsItsRoughnessAndNeverJumpsAFrame(float roughness)
    {
        // A long steady shake, sampled at 60 frames a second, counting the turns of each axis.
        var shake = new CameraShakeInstance(3f, roughness, 0f, 60f, 123.4f);
        const float dt = 1f / 60f;
        const int frames = 60 * 20;
        var previous = shake.Step(dt);
        var lastMove = Vector2.Zero;
        int turns = 0;
        float biggestJump = 0f;
        for (int i = 0; i < frames; i++)
        {
            var offset = shake.Step(dt);
            var move = offset - previous;
            if (move.X * lastMove.X < 0f) turns++;
            if (move.Y * lastMove.Y < 0f) turns++;
            biggestJump = MathF.Max(biggestJump, move.Length());
            lastMove = move;
            previous = offset;
        }
        float perSecondPerAxis = turns / 2f / (frames * dt);
        // The noise turns about once per cell it crosses: roughness × the pace cells a second (the fade slows it a little).
        float expected = roughness * CameraShakeInstance.NOISE_PACE;
        Assert.InRange(perSecondPerAxis, 0.3f * expected, 1.6f * expected);
        // Up to the presets' roughness a kick swings a few times a second, far from flipping every frame, and one
        // frame never carries the camera more than a small share of the shake's reach (3 units of magnitude).
        if (roughness > 3f) return;
        Assert.True(perSecondPerAxis < 8f, $"{perSecondPerAxis} turns a second");
        Assert.True(biggestJump < 3f * 0.25f, $"a frame moved {biggestJump}");
    }
}
