/*
 * Covers two separate things: how LaunchCommandLine turns arguments into LaunchOptions, and how
 * PixelPreparation readies small pictures. The parser gets its scene names, start scene and two
 * writers from the caller, so the tests read its output from strings. It returns options to start
 * with, or null when the run should end with the exit code it hands out.
 */
using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Graphics;
using LastWand.Game.Flow;

namespace LastWand.Desktop.Tests;

public class LaunchAndPixelTests
{
    private static readonly string[] SCENES = { "Gallery", "Main" };

    [Fact]
    public void EveryOptionIsRead()
    {
        // The "-5" after --seed must be read as its value, not as another option.
        var options = LaunchCommandLine.Parse(
            new[] { "--scene", "Main", "--data-dir", "/tmp/x", "--seed", "-5", "--headless", "--frames", "12", "--screenshot", "a/b.PNG", "--window", "1024x768", "--fullscreen", "--bot", "--match-log", "m.jsonl" },
            SCENES, "Gallery", TextWriter.Null, TextWriter.Null, out var exit);
        Assert.Equal(0, exit);
        // Whole objects are compared, so an option that also changed some other property would
        // fail here; --window sets WindowSizeGiven besides the two sizes.
        Assert.Equal(new LaunchOptions
        {
            Scene = "Main", DataDir = "/tmp/x", Seed = -5, Headless = true, Frames = 12, Screenshot = "a/b.PNG",
            WindowWidth = 1024, WindowHeight = 768, Fullscreen = true, WindowSizeGiven = true, Bot = true, MatchLog = "m.jsonl",
        }, options);
    }

    [Fact]
    public void DefaultsStartTheStartSceneInA1280By720Window()
    {
        var options = LaunchCommandLine.Parse(Array.Empty<string>(), SCENES, "Gallery", TextWriter.Null, TextWriter.Null, out _);
        // Only the scene is set here, so the window size named in the title comes from
        // LaunchOptions' own initial values.
        Assert.Equal(new LaunchOptions { Scene = "Gallery" }, options);
    }

    [Fact]
    public void HelpPrintsOnStdoutAndEndsTheRunSuccessfully()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Null together with exit code 0 tells the caller to stop without an error.
        Assert.Null(LaunchCommandLine.Parse(new[] { "--help" }, SCENES, "Gallery", stdout, stderr, out var exit));
        Assert.Equal(0, exit);
        Assert.Contains("--screenshot", stdout.ToString());
        Assert.Contains("--match-log <FILE>", stdout.ToString());
        Assert.Contains("lastwand map check MAP.json", stdout.ToString());
        Assert.Contains("lastwand simulate", stdout.ToString());
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void VersionPrintsTheProgramNameAndTheGameVersionOnStdout()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Null(LaunchCommandLine.Parse(new[] { "--version" }, SCENES, "Gallery", stdout, stderr, out var exit));
        Assert.Equal(0, exit);
        Assert.Equal($"lastwand {GameVersion.Number}", stdout.ToString().TrimEnd());
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void PaddingRepeatsTheEdgePixelsAndTransparentPixelsTakeTheirNeighboursColour()
    {
        // 2 × 1 picture: an opaque red pixel and a fully transparent black one.
        byte[] pixels = { 255, 0, 0, 255, 0, 0, 0, 0 };
        // The clear pixel has one visible neighbour, so it takes that red unchanged while its
        // alpha stays 0.
        var bled = PixelPreparation.BleedIntoTransparent(pixels, 2, 1);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 255, 0, 0, 0 }, bled);
        var padded = PixelPreparation.Pad(pixels, 2, 1, pad: 1, silhouette: false);
        // One pixel on each side makes 2 × 1 into 4 × 3, at four bytes a pixel: 48 bytes.
        Assert.Equal(4 * 3 * 4, padded.Length);
        // The top-left corner repeats the red pixel; the right edge repeats the (now red, still clear) pixel.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, padded[..4]);
        // Bytes 12 to 15 are the fourth pixel of the top row, the corner above the source's right
        // pixel.
        Assert.Equal(new byte[] { 255, 0, 0, 0 }, padded[12..16]);
        // A silhouette turns the colour white and keeps the alpha, here 128.
        var shape = PixelPreparation.Silhouette(new byte[] { 10, 20, 30, 128 });
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, shape);
    }
}
