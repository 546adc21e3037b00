/*
 * Keeps types findable by folder in two ways. The theory reads each project's source text and
 * compares the declared namespace with the one built from the file's path. The fact instead uses
 * reflection on the compiled game assembly to look for type names that do not belong in the flow
 * namespace. Both collect the offenders in a list before asserting, so one failure shows more than
 * the first.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using LastWand.Game.Pooling;

namespace LastWand.Game.Tests.Architecture;

/// <summary>A newcomer finds a type by its folder: namespaces follow folders, and the flow folder holds only the flow.</summary>
public partial class FolderTests
{
    [Theory]
    [InlineData("src/LastWand.Engine", "LastWand.Engine")]
    [InlineData("src/LastWand.Game", "LastWand.Game")]
    [InlineData("src/LastWand.Desktop", "LastWand.Desktop")]
    public void EverySourceFileDeclaresTheNamespaceOfItsFolder(string project, string rootNamespace)
    {
        var root = Path.Combine(LayerTests.FindRepositoryRoot(), project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal)) continue;
            // Files directly in the project folder have the relative path ".", which adds nothing
            // to the root. A file in Pooling under LastWand.Game must declare
            // LastWand.Game.Pooling.
            var expected = relative == "." ? rootNamespace : rootNamespace + "." + relative.Replace(Path.DirectorySeparatorChar, '.');
            var declared = NamespaceLine().Match(File.ReadAllText(file));
            // A file without a matching namespace line is passed over, not reported.
            if (declared.Success && declared.Groups[1].Value != expected) wrong.Add($"{file}: {declared.Groups[1].Value}, expected {expected}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void CatalogueRecordsAndPoolsLiveOutsideTheFlowFolder()
    {
        var game = typeof(ObjectPoolSystem<>).Assembly;
        var misplaced = game.GetTypes()
            .Where(t => t.Namespace == "LastWand.Game.Flow")
            .Where(t => t.Name.EndsWith("SO", StringComparison.Ordinal) || t.Name.Contains("Pool", StringComparison.Ordinal)
                || t.Name.StartsWith("Catalogue", StringComparison.Ordinal) || t.Name.StartsWith("GameObject", StringComparison.Ordinal))
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(misplaced);
    }

    /// <summary>
    /// Multiline lets ^ match after the using lines; the closing semicolon limits this to
    /// file-scoped namespaces.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
