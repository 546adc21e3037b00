using LastWand.Desktop.Graphics;
using LastWand.Engine.Core;
using Raylib_cs;

namespace LastWand.Bench;

/// <summary>The window the drawing benchmarks run in, and saving one of their frames to look at.</summary>
public static class BenchWindow
{
    /// <summary>
    /// Opens a <paramref name="width"/> × <paramref name="height"/> window for bench <paramref name="name"/>, with no
    /// frame-rate cap; false, with one line on stderr, when there is no display or the window does not open.
    /// </summary>
    public static bool Open(string name, int width, int height)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{name}: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, name + " bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{name}: the window could not be opened");
            return false;
        }
        Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        return true;
    }

    /// <summary>Draws one more frame of <paramref name="world"/> with the game's renderer and saves it as a PNG; false when it could not be saved.</summary>
    public static bool SaveFrame(World world, FrameRenderer renderer, string path, int width, int height)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height, 1f);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }
}
