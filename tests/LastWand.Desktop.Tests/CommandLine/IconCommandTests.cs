/*
 * Runs IconCommand in process and judges it by its exit code, the text it writes and the files it
 * leaves. Each picture or path goes into a temporary folder that belongs to one test case, since
 * xUnit builds a new instance for each and disposes it afterwards. The cases cover a PNG, an ICO,
 * refused arguments and a failing write.
 */
using LastWand.Desktop.CommandLine;
using SkiaSharp;

namespace LastWand.Desktop.Tests.CommandLine;

public sealed class IconCommandTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lastwand-icon-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The first case names a folder that does not exist yet and gives no size, so 256 is the
    /// default; the second shows that the extension's case does not matter.
    /// </summary>
    [Theory]
    [InlineData("icons/lastwand.png", 256)]
    [InlineData("lastwand-48.PNG", 48, "--size", "48")]
    public void APngOfTheAskedSizeIsWrittenIntoAFolderMadeForIt(string name, int size, params string[] more)
    {
        var path = Path.Combine(folder.FullName, name);
        var stdout = new StringWriter();
        Assert.Equal(0, IconCommand.Run(new[] { path }.Concat(more).ToArray(), stdout, TextWriter.Null));
        using var png = SKBitmap.Decode(path);
        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Contains(path, stdout.ToString());
    }

    [Fact]
    public void AnIcoHoldsEverySize()
    {
        var path = Path.Combine(folder.FullName, "lastwand.ico");
        Assert.Equal(0, IconCommand.Run(new[] { path }, TextWriter.Null, TextWriter.Null));
        var ico = File.ReadAllBytes(path);
        // An ICO file begins with three 16-bit fields, and the third, at byte 4, is the number of
        // images.
        Assert.Equal(7, BitConverter.ToUInt16(ico, 4));
    }

    [Theory]
    [InlineData]
    [InlineData("icon.jpg")]
    [InlineData("icon.png", "--size")]
    [InlineData("icon.png", "--size", "8")]
    [InlineData("icon.png", "--size", "big")]
    [InlineData("icon.ico", "--size", "64")]
    [InlineData("icon.png", "other.png")]
    [InlineData("icon.png", "--bogus")]
    public void BadArgumentsPrintTheUsageAndExitWith2(params string[] args)
    {
        var stderr = new StringWriter();
        // Only arguments with a dot become paths in the folder; options and sizes such as "--size"
        // and "8" pass as typed.
        Assert.Equal(LaunchCommandLine.EXIT_USAGE, IconCommand.Run(args.Select(a => a.Contains('.') ? Path.Combine(folder.FullName, a) : a).ToArray(), TextWriter.Null, stderr));
        Assert.Contains("lastwand icon: ", stderr.ToString());
        Assert.Contains("Usage:", stderr.ToString());
        Assert.Empty(folder.GetFiles());
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidInOneLineAndExitsWith1()
    {
        // A folder already holding the name makes the write fail without any change of
        // permissions.
        var taken = Directory.CreateDirectory(Path.Combine(folder.FullName, "taken.png"));
        var stderr = new StringWriter();
        Assert.Equal(1, IconCommand.Run(new[] { taken.FullName }, TextWriter.Null, stderr));
        Assert.StartsWith($"lastwand icon: could not write {taken.FullName}", stderr.ToString());
        // TrimEnd drops the final line break, which would otherwise count as a second, empty line.
        Assert.Single(stderr.ToString().TrimEnd().Split('\n'));
    }
}
