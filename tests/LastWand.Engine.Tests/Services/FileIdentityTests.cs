using System.Diagnostics;
using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class FileIdentityTests
{
    [Theory]
    [InlineData("the same path", true)]
    [InlineData("another spelling", true)]
    [InlineData("a symbolic link", true)]
    [InlineData("a hard link", true)]
    [InlineData("a copy", false)]
    [InlineData("a file of the same name elsewhere", false)]
    public void TwoPathsHaveOneIdentityOnlyWhenTheyNameOneFile(string other, bool same)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        using var folder = new TempFolder();
        var file = folder.File("settings.json");
        File.WriteAllText(file, "{}");
        Directory.CreateDirectory(folder.File("elsewhere"));
        var path = other switch
        {
            "the same path" => file,
            "another spelling" => folder.File("elsewhere/../settings.json"),
            "a symbolic link" => File.CreateSymbolicLink(folder.File("link"), file).FullName,
            "a hard link" => HardLink(file, folder.File("hard")),
            "a copy" => Copy(file, folder.File("copy.json")),
            _ => Copy(file, folder.File("elsewhere/settings.json")),
        };

        var identity = FileIdentity.Of(file);
        Assert.NotNull(identity);
        Assert.Equal(same, FileIdentity.Of(path) == identity);
    }

    [Fact]
    public void NothingThereOrAFolderHasNoIdentity()
    {
        using var folder = new TempFolder();
        Assert.Null(FileIdentity.Of(folder.File("missing.json")));
        Assert.Null(FileIdentity.Of(folder.Path));
    }

    private static string Copy(string from, string to)
    {
        File.Copy(from, to);
        return to;
    }

    /// <summary>A second name for <paramref name="target"/> (the runtime has no call that makes one).</summary>
    internal static string HardLink(string target, string link)
    {
        using var ln = Process.Start(new ProcessStartInfo("ln", new[] { target, link }) { UseShellExecute = false })!;
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
        return link;
    }
}
