using System.Text.RegularExpressions;

namespace LastWand.Game.Tests.Architecture;

/// <summary>
/// Which folders of a project use which, read from its source: a file uses a folder when it names a type
/// declared there (constants included, which the compiled code no longer shows). Comments and strings are left
/// out, and so are type names declared in more than one folder, which cannot be told apart by name.
/// </summary>
internal static partial class NamespaceDependencies
{
    /// <summary>For each folder of <paramref name="projectRoot"/> (relative, "/"-separated), the folders it uses, with one type for each.</summary>
    public static Dictionary<string, Dictionary<string, string>> Of(string projectRoot)
    {
        var sources = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(projectRoot, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(projectRoot, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '/');
            if (folder.StartsWith("bin", StringComparison.Ordinal) || folder.StartsWith("obj", StringComparison.Ordinal)) continue;
            sources[file] = Code(File.ReadAllText(file));
        }

        var declaredIn = new Dictionary<string, HashSet<string>>();
        foreach (var (file, code) in sources)
            foreach (System.Text.RegularExpressions.Match m in Declaration().Matches(code))
            {
                if (!declaredIn.TryGetValue(m.Groups[1].Value, out var folders)) declaredIn[m.Groups[1].Value] = folders = new HashSet<string>();
                folders.Add(FolderOf(projectRoot, file));
            }

        var uses = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (file, code) in sources)
        {
            var from = FolderOf(projectRoot, file);
            foreach (System.Text.RegularExpressions.Match m in Identifier().Matches(code))
            {
                if (!declaredIn.TryGetValue(m.Value, out var folders) || folders.Count != 1) continue;
                var to = folders.First();
                if (to == from) continue;
                if (!uses.TryGetValue(from, out var targets)) uses[from] = targets = new Dictionary<string, string>();
                targets.TryAdd(to, m.Value);
            }
        }
        return uses;
    }

    private static string FolderOf(string root, string file) =>
        Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '/');

    // The code without comments and without the contents of string and character literals.
    private static string Code(string source) => Literals().Replace(source, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\])'", RegexOptions.Singleline)]
    private static partial Regex Literals();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Identifier();
}
