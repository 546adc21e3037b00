namespace LastWand.Game.Tests.Architecture;

/// <summary>
/// Templates build objects out of the game's behaviours, never the other way round: the hero, the HUD's
/// behaviours and the bot bind to what a template built through typed references, not to the template itself.
/// </summary>
public class TemplateDependencyTests
{
    [Fact]
    public void NoGameCodeOutsideTheContentFolderUsesTheTemplates()
    {
        var game = Path.Combine(LayerTests.FindRepositoryRoot(), "src", "LastWand.Game");
        var content = Path.Combine(game, "Content") + Path.DirectorySeparatorChar;
        var users = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(content, StringComparison.Ordinal))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Content.Templates", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(game, f))
            .ToList();
        Assert.Empty(users);
    }
}
