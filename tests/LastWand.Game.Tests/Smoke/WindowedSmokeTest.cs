/*
 * Launches the game as a separate process against a private Xvfb display and judges it from
 * outside, by exit code, stderr and a saved screenshot. Both tests follow the same path: find
 * Xvfb, make a temporary data directory, start a display, run a few frames, then assert. They
 * differ in the display they offer, one usable for drawing and one with GLX switched off.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace LastWand.Game.Tests.Smoke;

/// <summary>Runs the real executable in a window on a virtual X server and looks at what it drew.</summary>
public class WindowedSmokeTest
{
    private readonly ITestOutputHelper output;

    public WindowedSmokeTest(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void DrawsANonBlankFrameUnderXvfb()
    {
        // Without Xvfb the test returns early, so it is reported as passed and only the output
        // line tells that nothing ran.
        if (VirtualDisplay.Program is not { } xvfb)
        {
            output.WriteLine("Xvfb is not installed: the windowed smoke test is skipped.");
            return;
        }
        var data = Directory.CreateTempSubdirectory("lastwand-smoke-");
        try
        {
            // Declared inside the try, so the display is disposed before the finally block deletes
            // the directory.
            using var display = VirtualDisplay.Start(xvfb, "-screen", "0", "1280x720x24");
            var shot = Path.Combine(data.FullName, "frame.png");
            var result = DesktopExecutable.RunGame(new[] { "--frames", "90", "--screenshot", shot, "--data-dir", data.FullName }, OnDisplay(display));
            output.WriteLine(result.Stdout);
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Stderr}");
            Assert.True(File.Exists(shot), "no screenshot was written");

            using var bitmap = SKBitmap.Decode(shot);
            // Decode gives null for a file that is not a readable image.
            Assert.NotNull(bitmap);
            Assert.Equal(1280, bitmap.Width);
            Assert.Equal(720, bitmap.Height);
            var colours = new HashSet<uint>();
            // Every seventh pixel both ways gives 183 x 103 = 18,849 samples, enough to count
            // colours without reading all 921,600 pixels.
            for (int y = 0; y < bitmap.Height; y += 7)
            for (int x = 0; x < bitmap.Width; x += 7)
                colours.Add((uint)bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 16, $"the frame is nearly flat: {colours.Count} colours");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void ADisplayWithoutOpenGlIsReportedInOneLine()
    {
        if (VirtualDisplay.Program is not { } xvfb)
        {
            output.WriteLine("Xvfb is not installed: the display check without OpenGL is skipped.");
            return;
        }
        var data = Directory.CreateTempSubdirectory("lastwand-noglx-");
        try
        {
            using var display = VirtualDisplay.Start(xvfb, "-screen", "0", "640x480x24", "-extension", "GLX");
            var result = DesktopExecutable.RunGame(new[] { "--frames", "3", "--data-dir", data.FullName }, OnDisplay(display));
            Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}: {result.Stderr}");
            // The exact match also fails on any extra stderr line, such as a stack trace.
            Assert.Equal("lastwand: the display has no OpenGL (GLX) support (use --headless)", result.Stderr.Trim());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only DISPLAY gets a value, pointing the game at the virtual server rather than the desktop
    /// session running the tests.
    /// </summary>
    private static Dictionary<string, string?> OnDisplay(VirtualDisplay display) =>
        new() { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = null };
}
