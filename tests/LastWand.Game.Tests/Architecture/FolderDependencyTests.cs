namespace LastWand.Game.Tests.Architecture;

/// <summary>
/// Folders depend one way: no folder of the game uses a type of a folder that uses it back, so a newcomer can
/// read and change a folder knowing only the ones below it.
/// </summary>
public class FolderDependencyTests
{
    // Pairs that use each other on purpose, each with its reason.
    private static readonly (string A, string B, string Why)[] ALLOWED =
    {
        ("Match", "Match/Combatants", "the match controller books the combatants' deaths; the combatants ask it for targets"),
        ("Match/Combatants", "Match/Weapons", "the hero fills the wand it holds with mana pickups; the wand turns with its hero and strikes rivals"),
    };

    [Fact]
    public void NoFolderOfTheGameUsesAFolderThatUsesItBack()
    {
        var uses = NamespaceDependencies.Of(Path.Combine(LayerTests.FindRepositoryRoot(), "src", "LastWand.Game"));
        var mutual = new List<string>();
        foreach (var (from, targets) in uses)
        {
            foreach (var (to, type) in targets)
            {
                if (string.CompareOrdinal(from, to) >= 0 || !uses.TryGetValue(to, out var back) || !back.TryGetValue(from, out var backType)) continue;
                if (ALLOWED.Any(a => (a.A == from && a.B == to) || (a.A == to && a.B == from))) continue;
                mutual.Add($"{from} uses {to} ({type}) and {to} uses {from} ({backType})");
            }
        }
        mutual.Sort(StringComparer.Ordinal);
        Assert.True(mutual.Count == 0, "Folders that use each other:\n" + string.Join("\n", mutual));
    }
}
