/*
 * Enforces which libraries each layer may depend on, once in the built assemblies and once in the
 * project files. The two checks complement each other: an assembly lists only references its code
 * uses, while a project file also shows a package that is declared but not yet used.
 * FindRepositoryRoot gives the file-based tests here and in FolderTests their starting point.
 */
using System.Reflection;

namespace LastWand.Game.Tests.Architecture;

/// <summary>Only the desktop executable may touch the window library; the engine also stays free of the painter.</summary>
public class LayerTests
{
    [Theory]
    [InlineData("LastWand.Engine", new[] { "Raylib-cs", "SkiaSharp" })]
    [InlineData("LastWand.Game", new[] { "Raylib-cs" })]
    public void AssemblyDoesNotReferenceForbiddenLibraries(string assemblyName, string[] forbidden)
    {
        var assembly = Assembly.Load(assemblyName);
        var references = assembly.GetReferencedAssemblies().Select(r => r.Name ?? "").ToList();
        foreach (var name in forbidden)
            Assert.DoesNotContain(references, r => r.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void ProjectFilesOutsideDesktopDoNotReferenceRaylib()
    {
        var root = FindRepositoryRoot();
        // Build folders are dropped by matching the name between separators, so a folder that
        // merely contains "bin" in its name stays in. File text is read last, only for projects
        // that pass the name filters.
        var offenders = Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(p => !Path.GetFileName(p).StartsWith("LastWand.Desktop", StringComparison.Ordinal))
            .Where(p => !Path.GetFileName(p).StartsWith("LastWand.Bench", StringComparison.Ordinal)) // measures against a bare loop
            .Where(p => File.ReadAllText(p).Contains("Raylib", StringComparison.OrdinalIgnoreCase))
            .ToList();
        Assert.Empty(offenders);
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file. Parent is null
    /// above the drive root, which ends the loop and leads to the exception.
    /// </summary>
    internal static string FindRepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LastWand.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Repository root not found above " + AppContext.BaseDirectory);
    }
}
