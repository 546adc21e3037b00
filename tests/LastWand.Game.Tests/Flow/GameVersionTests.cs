/*
 * Checks that the version the game shows is the single one written in Directory.Build.props, and
 * how a stamped version is shortened for display.
 */
using System.Xml.Linq;
using LastWand.Game.Flow;
using LastWand.Game.Tests.Architecture;

namespace LastWand.Game.Tests.Flow;

public class GameVersionTests
{
    [Fact]
    public void TheGameShowsTheOneVersionOfTheBuildSettings()
    {
        var props = XDocument.Load(Path.Combine(LayerTests.FindRepositoryRoot(), "Directory.Build.props"));
        var versions = props.Descendants("Version").Select(v => v.Value).ToList();
        Assert.Single(versions);
        Assert.Equal(versions[0], GameVersion.Number);
        Assert.Equal($"LastWand {versions[0]}", GameVersion.Title);
    }

    [Theory]
    [InlineData("1.2.3+0123abcd", "1.2.3")]
    [InlineData("1.2.3-beta.2+0123abcd", "1.2.3-beta.2")]
    [InlineData("2.0.0", "2.0.0")]
    [InlineData(null, "4.5.6")]
    [InlineData("  ", "4.5.6")]
    public void TheNumberLeavesOutTheSourceRevisionAndFallsBackToTheAssemblyVersion(string? stamped, string shown)
    {
        Assert.Equal(shown, GameVersion.Plain(stamped, new Version(4, 5, 6, 0)));
    }
}
