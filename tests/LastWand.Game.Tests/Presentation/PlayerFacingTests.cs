/*
 * Checks how a move turns a player's model and switches its run animation. Facing left is a half
 * turn of main about Y, with isLookRight kept in step, while the root and the name keep their
 * places. FlipSprite is driven both through moveDirection and with a vector passed in;
 * ChangeAnimatorState works from moveDirection.
 */
using System.Numerics;
using LastWand.Game.Presentation;
using Xunit;

namespace LastWand.Game.Tests.Presentation;

public sealed class PlayerFacingTests
{
    /// <summary>
    /// A zero horizontal part keeps the last facing: after -1, 0, 0 the player still looks left,
    /// and 0.2 then turns it right. A lone 0 leaves the initial facing, right.
    /// </summary>
    public static TheoryData<float[], bool> Moves => new()
    {
        // horizontal parts of successive moves, facing after them
        { new[] { 1f }, true },
        { new[] { -1f }, false },
        { new[] { -1f, 0f }, false },
        { new[] { -1f, 0f, 0f, 0.2f }, true },
        { new[] { 0f }, true },
        { new[] { -0.001f, 1f, -1f }, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void FacingFollowsTheSignOfTheHorizontalMove(float[] xs, bool right)
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        foreach (var x in xs)
        {
            // Y stays at 0.5, so a row with x = 0 is a real vertical move and not a standstill.
            player.moveDirection = new Vector2(x, 0.5f);
            player.FlipSprite();
        }

        Assert.Equal(right, player.isLookRight);
        Assert.Equal(right ? 0f : 180f, player.main!.Transform.EulerAngles.Y, 3);
        Assert.Equal(Vector3.Zero, player.Transform.EulerAngles);
    }

    [Fact]
    public void FacingLeftMirrorsTheModelAndItsHatButNotTheRootOrTheName()
    {
        using var f = new CharacterFixture();
        var player = f.Dressed(hat: 3);
        var eyeRight = player.skin!.eye!.Transform.Position.X;
        var nameBefore = player.nickname!.Transform.Position;

        player.FlipSprite(new Vector2(-0.3f, 0f));

        // Plain negation is enough because the model turns about x = 0.
        Assert.Equal(-eyeRight, player.skin.eye.Transform.Position.X, 4);
        var hatCorners = new Vector2[4];
        player.hat!.GetWorldCorners(hatCorners);
        Assert.True(hatCorners[0].X > hatCorners[1].X, "the hat's painted left edge lies on the right once mirrored");
        Assert.Equal(nameBefore, player.nickname.Transform.Position);
    }

    [Fact]
    public void MovingTheWayItAlreadyFacesWritesNoRotation()
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        // The version is compared because an unchanged angle would not reveal that the same
        // rotation had been written again.
        var version = player.main!.Transform.Version;

        player.moveDirection = Vector2.UnitX;
        player.FlipSprite();
        player.FlipSprite(new Vector2(0f, -1f));

        Assert.Equal(version, player.main.Transform.Version);
    }

    /// <summary>
    /// A length of 0.01 runs and 1e-6 does not, so the threshold lies between them, and a purely
    /// vertical move counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, -0.01f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(1e-6f, 0f, false)]
    public void RunIsSetExactlyWhileThereIsAMove(float x, float y, bool run)
    {
        using var f = new CharacterFixture();
        var player = f.Wearing();
        // Starting from the opposite value means the assertion can pass only if
        // ChangeAnimatorState writes the parameter.
        player.modelAnimator!.SetBool(Player.RUN_PARAMETER, !run);

        player.moveDirection = new Vector2(x, y);
        player.ChangeAnimatorState();

        Assert.Equal(run, player.modelAnimator.GetBool(Player.RUN_PARAMETER));
    }
}
