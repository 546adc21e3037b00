/*
 * Checks which match log paths MatchLogTarget refuses, given the data folder that holds the game's
 * own files. Each test lays out real files in a temporary folder and asks for the refusal: a text
 * when the path is one of those files under another name, null when the path may be used. Hard
 * links are made with the system's ln command.
 */
using System.Diagnostics;
using LastWand.Desktop.CommandLine;
using LastWand.Engine.Services;

namespace LastWand.Desktop.Tests.CommandLine;

public sealed class MatchLogTargetTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lastwand-matchlog-target-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("settings.json", "settings file")]
    [InlineData("settings.json.bak", "settings backup")]
    [InlineData("statistics.jsonl", "statistics file")]
    [InlineData("lastwand.log", "log file")]
    [InlineData("lastwand.log.1", "previous log file")]
    public void AHardLinkToAnOwnFileIsRefusedAndNamesIt(string own, string what)
    {
        // Elsewhere there may be no ln to call, so the cases pass there without checking anything.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data"));
        // The file must exist before it can be linked, and the link then shares its data, though
        // neither its name nor its folder gives that away.
        File.WriteAllText(Path.Combine(data.FullName, own), "kept\n");
        var link = Path.Combine(folder.FullName, "match.jsonl");
        HardLink(Path.Combine(data.FullName, own), link);

        var refusal = MatchLogTarget.Refusal(link, DataPaths.InDirectory(data.FullName));

        Assert.NotNull(refusal);
        Assert.Contains($"is the game's own {what} under another name (a hard link)", refusal, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a file of the same name in another folder")]
    [InlineData("a file not there yet")]
    [InlineData("a copy of the settings")]
    public void OtherFilesAreAccepted(string what)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data"));
        File.WriteAllText(Path.Combine(data.FullName, "settings.json"), "{}");
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder.FullName, "elsewhere"));
        var path = what switch
        {
            "a file not there yet" => Path.Combine(elsewhere.FullName, "match.jsonl"),
            "a copy of the settings" => Path.Combine(elsewhere.FullName, "copy.json"),
            _ => Path.Combine(elsewhere.FullName, "settings.json"),
        };
        // The copy has the same bytes, and in the default case the same name too, but it is a
        // separate file; neither content nor name alone may cause a refusal.
        if (what != "a file not there yet") File.Copy(Path.Combine(data.FullName, "settings.json"), path);

        Assert.Null(MatchLogTarget.Refusal(path, DataPaths.InDirectory(data.FullName)));
    }

    /// <summary>
    /// Without -s, ln makes a hard link, which works only within one file system; both paths lie
    /// under the same temporary folder.
    /// </summary>
    private static void HardLink(string target, string link)
    {
        // The arguments go as a list with no shell between, so paths need no quoting.
        using var ln = Process.Start(new ProcessStartInfo("ln", new[] { target, link }) { UseShellExecute = false })!;
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }
}
