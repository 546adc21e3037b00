using LastWand.Game.Match.Floor;

namespace LastWand.Game.Tests.Match.Floor;

/// <summary>Under a hazard the deadly surface lies on the floor one can stand on, and what blocks stays in sight.</summary>
public class HazardSurfaceTests
{
    [Fact]
    public void TheHazardSurfaceCoversUnsafeStandingGroundAndLeavesWaterAndWallsInSight()
    {
        // Water, a wall and a scenery footprint ("%", blocked for rivals but without a collider) beside a safe island.
        var rows = new[]
        {
            "..........",
            "..++.~~...",
            "..+A.##,%,",
            "..........",
        };
        using var t = new FloorFixture(map: rows);
        t.Fire(0);
        t.Match.StepSeconds(0.5f);
        var covered = new HashSet<(int, int)>();
        foreach (var strip in t.Overlay.Strips)
        {
            Assert.True(strip.enabled);
            var a = strip.GetPosition(0);
            var b = strip.GetPosition(1);
            int y = (int)MathF.Round(a.Y * 2f);
            for (int x = (int)MathF.Round(a.X * 2f + 0.5f); x <= (int)MathF.Round(b.X * 2f - 0.5f); x++) Assert.True(covered.Add((x, y)));
        }
        for (int r = 0; r < rows.Length; r++)
        for (int x = 0; x < rows[r].Length; x++)
        {
            int y = rows.Length - 1 - r;
            var deadly = rows[r][x] is '.' or ',' or '%';
            Assert.True(deadly == covered.Contains((x, y)), $"node ({x}, {y}) '{rows[r][x]}' covered: {!deadly}");
        }
    }
}
