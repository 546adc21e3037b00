/*
 * Checks that LungeMotion draws a strike by shifting only the child body, while the striker's own
 * transform stays at its place. Play sets the starting offset and the host's steps then carry the
 * body past zero and back to rest.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Game.Presentation;

namespace LastWand.Game.Tests.Presentation;

public class LungeMotionTests
{
    [Fact]
    public void AStrikeIsDrawnAsADashFromWhereTheStrikerStoodPastItsVictimAndBack()
    {
        using var t = new GameTestWorld();
        var striker = new GameObject("Striker");
        striker.Transform.Position = new Vector3(5f, 5f, 1f);
        var body = new GameObject("Main", striker.Transform);
        var lunge = striker.AddComponent<LungeMotion>(l => l.body = body.Transform);
        t.Host.Step();

        lunge.Play(new Vector2(0.8f, 0f));
        // No step has run since Play, so the offset must be applied by the call itself.
        Assert.Equal(0.8f, body.Transform.LocalPosition.X, 3);
        var xs = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            t.Host.Step();
            xs.Add(body.Transform.LocalPosition.X);
        }
        Assert.True(xs.Min() < 0f, "the dash carries a little past the victim");
        // Pairs each of the first three samples with the next one, so the first four must fall
        // strictly.
        Assert.True(xs.Take(3).Zip(xs.Skip(1)).All(p => p.Second < p.First), "it sets off at once");
        Assert.Equal(Vector3.Zero, body.Transform.LocalPosition);
        Assert.Equal(new Vector3(5f, 5f, 1f), striker.Transform.Position);
        Assert.False(lunge.IsPlaying);

        // A long step is drawn from no further than the longest dash.
        lunge.Play(new Vector2(0f, 9f));
        Assert.Equal(LungeMotion.MAX_LENGTH, body.Transform.LocalPosition.Y, 3);
    }
}
