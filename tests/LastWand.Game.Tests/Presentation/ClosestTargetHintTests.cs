/*
 * Checks the arrow that points a hero at the closest rival. Arrow() sets up the match camera and
 * an active hint, Rival() makes bare objects to aim at, and each test fills hint.targets and steps
 * the host so the hint picks a target, turns its holder and shows or hides it. Results are read
 * from hint.target and from the holder's rotation and active flag. A GameTestWorld must exist
 * before either helper is called, which is why every test opens with one.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Content.Templates;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class ClosestTargetHintTests
{
    // The arrow on a hero at the origin, under the match camera, switched on as the hero does it.
    private static ClosestTargetHint Arrow(GameObject? hero = null)
    {
        // The match camera has to be there before the frame is stepped, because whether a rival is
        // on screen decides if the arrow shows.
        CameraFixture.Camera();
        // With no hero the hint has no parent and stays at the origin, so a rival's position is
        // also its offset from the arrow.
        var go = GameObject.Instantiate(ClosestTargetHintTemplate.Create, hero?.Transform);
        go.SetActive(true);
        return go.GetComponent<ClosestTargetHint>()!;
    }

    private static GameObject Rival(float x, float y)
    {
        var go = new GameObject("Rival");
        go.Transform.Position = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>
    /// The holder is what gets hidden, not the hint's own object. The hint stays active and can
    /// therefore bring the arrow back on a later frame.
    /// </summary>
    private static bool Shown(ClosestTargetHint hint) => hint.hintHolder!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(0f, 30f, 0f)]      // straight above: the arrow keeps its upright picture
    [InlineData(30f, 0f, -90f)]    // straight to the right
    [InlineData(-30f, 0f, 90f)]
    [InlineData(0f, -30f, 180f)]
    [InlineData(20f, 20f, -45f)]
    public void TheArrowTurnsToPointAtTheTarget(float x, float y, float expected)
    {
        using var t = new GameTestWorld();
        var hint = Arrow();
        hint.targets.Add(Rival(x, y));
        t.Host.Step();

        var up = hint.hintHolder!.Up;
        var towards = Vector3.Normalize(new Vector3(x, y, 0f));
        Assert.Equal(towards.X, up.X, 3);
        Assert.Equal(towards.Y, up.Y, 3);
        var z = hint.hintHolder.EulerAngles.Z;
        // Euler angles can come back a full turn away from the expected value: 270 against -90
        // differs by 360, which wraps to 0.
        Assert.Equal(0f, Engine.Mathematics.EulerMath.Wrap(z - expected), 2);
        Assert.True(Shown(hint));
    }

    [Fact]
    public void ThePictureInTheArrowStaysUprightAndUnmirroredOnAMirroredHero()
    {
        using var t = new GameTestWorld();
        var hero = new GameObject("Hero");
        // A half turn about Y mirrors everything under the hero, so local right becomes world
        // left. An aim computed in local space without allowing for that would point away from the
        // rival.
        hero.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var hint = Arrow(hero);
        hint.targets.Add(Rival(25f, 0f));
        t.Host.Step();

        // A dot product of 1 between unit quaternions means equal rotations, so the icon is
        // upright in the world whatever its parents do.
        Assert.Equal(1f, Quaternion.Dot(Quaternion.Identity, hint.icon!.Rotation), 4);
        var up = hint.hintHolder!.Up;
        Assert.Equal(1f, up.X, 3); // still to the right, where the rival is
    }

    [Fact]
    public void AClosestRivalOnScreenHidesTheArrowAndItShowsOnceTheRivalLeaves()
    {
        using var t = new GameTestWorld();
        var hint = Arrow();
        var near = Rival(2f, 0f);
        // The far rival is added first, so the near one can win only by distance and not by its
        // place in the list.
        hint.targets.Add(Rival(40f, 0f));
        hint.targets.Add(near);
        t.Host.Step();
        Assert.Same(near, hint.target);
        Assert.False(Shown(hint));

        // The camera's orthographic size of 5 shows heights up to 5, so 12 is out of view, yet it
        // is still closer than the other rival at 40.
        near.Transform.Position = new Vector3(0f, 12f, 0f); // off the top of the view, still the closest
        t.Host.Step();
        Assert.Same(near, hint.target);
        Assert.True(Shown(hint));
        Assert.Equal(1f, hint.hintHolder!.Up.Y, 3);
    }

    [Fact]
    public void TiesGoToTheEarlierTargetAndDestroyedTargetsAreSkipped()
    {
        using var t = new GameTestWorld();
        var hint = Arrow();
        // At distance 1 this rival would win if destroyed entries were not skipped. The other two
        // are both exactly 20 away, which makes the tie.
        var gone = Rival(1f, 0f);
        var first = Rival(0f, 20f);
        var second = Rival(-20f, 0f);
        hint.targets.AddRange(new[] { gone, first, second });
        GameObject.Destroy(gone);
        t.Host.Step(2); // removed at the end of the first frame
        Assert.False(gone.Exists());
        Assert.Same(first, hint.FindClosestTarget());
        Assert.Same(first, hint.target);

        // A later entry takes over only when strictly closer.
        second.Transform.Position = new Vector3(-19.9f, 0f, 0f);
        Assert.Same(second, hint.FindClosestTarget());
    }

    [Fact]
    public void WithoutAnyLivingTargetTheArrowKeepsItsLastAimAndVisibility()
    {
        using var t = new GameTestWorld();
        var hint = Arrow();
        var rival = Rival(30f, 0f);
        hint.targets.Add(rival);
        t.Host.Step();
        var aim = hint.hintHolder!.Rotation;
        Assert.True(Shown(hint));

        GameObject.Destroy(rival);
        t.Host.Step(2);
        // The destroyed rival is still in the list here, so this covers a list with only dead
        // entries. The empty list follows below. In both cases the target becomes null and the
        // holder is left as it was.
        Assert.Null(hint.target);
        Assert.True(Shown(hint));
        Assert.Equal(aim, hint.hintHolder.Rotation);

        hint.targets.Clear();
        t.Host.Step();
        Assert.Null(hint.FindClosestTarget());
        Assert.True(Shown(hint));
    }

    [Fact]
    public void TheArrowStartsHiddenUntilTheHeroSwitchesItOn()
    {
        using var t = new GameTestWorld();
        // Built straight from the template, because Arrow() would switch it on.
        var go = GameObject.Instantiate(ClosestTargetHintTemplate.Create);
        Assert.False(go.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 30f, true)]    // straight up, where the hero's name is: the arrow moves out past it
    [InlineData(3f, 30f, true)]    // nearly straight up
    [InlineData(30f, 0f, false)]   // to the side: the arrow keeps its place
    [InlineData(0f, -30f, false)]  // below
    public void TheArrowKeepsClearOfTheHerosName(float x, float y, bool movesOut)
    {
        using var t = new GameTestWorld();
        var hero = new GameObject("Hero");
        var hint = Arrow(hero);
        hint.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var name = new GameObject("Name", hero.Transform);
        name.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        name.AddComponent<Engine.Rendering.WorldText>(l => { l.text = "LongHeroName"; l.fontSize = 0.2f; });
        hint.keepClearOf = name.AddComponent<NicknamePlate>();
        hint.targets.Add(Rival(x, y));
        t.Host.Step();

        var arrowAt = hint.arrow!.Position;
        var half = hint.keepClearOf.HalfSize;
        // The arrow covers the name only when it is near on both axes, so being clear on one is
        // enough. The 0.2 leaves a margin around the plate.
        bool onName = MathF.Abs(arrowAt.X - name.Transform.Position.X) < half.X + 0.2f && MathF.Abs(arrowAt.Y - name.Transform.Position.Y) < half.Y + 0.2f;
        Assert.False(onName, $"the arrow at {arrowAt} covers the name");
        // The arrow slides outward along the holder's own Y axis, so its local Y grows past RADIUS
        // when it makes way, whichever direction it points.
        Assert.Equal(movesOut, hint.arrow.LocalPosition.Y > ClosestTargetHintTemplate.RADIUS + 0.01f);
    }
}
