using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;

namespace LastWand.Engine.Tests.Rendering;

public class LineAndCoverTests
{
    [Fact]
    public void LocalPointsFollowTheTransformAndColourRunsAlongTheLine()
    {
        using var t = new TestWorld();
        var go = new GameObject("beam");
        go.Transform.Position = new Vector3(2, 1, 0);
        var line = go.AddComponent<LineRenderer>(l =>
        {
            l.useWorldSpace = false;
            l.startColor = Color.Black;
            l.endColor = Color.White;
            l.material = new Material { color = new Color(1, 0, 0, 1) };
        });
        line.SetPositions(new[] { Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 4, 0) });
        Assert.Equal(new Vector3(5, 5, 0), line.GetWorldPosition(2));
        Assert.Equal(7f, line.Length, 4);
        Assert.Equal(new Color(0.5f, 0, 0, 1), line.ColorAt(0.5f));
        line.material = null;
        line.colorGradient = new ColorGradient((1f, Color.Blue), (0f, Color.Red));
        Assert.Equal(Color.Blue, line.ColorAt(2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 1000f)]
    [InlineData(0.5f, 0.5f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 1000f * 2f)]
    [InlineData(0.5f, 0.5f, 0.75f, 250f)]
    public void IrisShowsTheWholeScreenWhenOpenAndNothingWhenClosed(float cx, float cy, float progress, float expectedRadius)
    {
        // A 1600 × 1200 screen: half its diagonal is 1000 pixels.
        var cover = new SceneCover { style = SceneCoverStyle.Iris, irisCenter = new Vector2(cx, cy), progress = progress };
        Assert.Equal(expectedRadius, cover.IrisRadius(1600, 1200), 2);
    }

    [Fact]
    public void CoverBelongsToTheWorldAndStartsClear()
    {
        using var t = new TestWorld();
        var cover = SceneCover.Of(t.World);
        Assert.Same(cover, SceneCover.Of(t.World));
        Assert.False(cover.IsVisible);
        cover.progress = 0.3f;
        Assert.True(cover.IsVisible);
        Assert.Equal(0.3f, cover.Alpha);
    }
}
