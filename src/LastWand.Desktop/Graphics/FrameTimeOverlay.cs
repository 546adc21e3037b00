using System.Globalization;
using LastWand.Engine.Core;
using LastWand.Game.Match;
using Raylib_cs;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// The frame-time overlay (F3, or the display settings): the frame time, the simulation's and the drawing's share
/// of it, and the players on the arena, in the top-right corner over everything, averaged over a few frames so
/// the figures can be read.
/// </summary>
public sealed class FrameTimeOverlay
{
    private const float SMOOTHING = 0.1f;
    private const int FONT_SIZE = 18;
    private const int PADDING = 8;

    private float frameMs;
    private float stepMs;
    private float drawMs;

    public void Record(float frameSeconds, double stepMilliseconds, double drawMilliseconds)
    {
        frameMs += (frameSeconds * 1000f - frameMs) * SMOOTHING;
        stepMs += ((float)stepMilliseconds - stepMs) * SMOOTHING;
        drawMs += ((float)drawMilliseconds - drawMs) * SMOOTHING;
    }

    public void Draw(World world, float dpiScale, int screenWidth)
    {
        var players = world.GetSingleton<VedivEdudizevGameMode>()?.players.Count ?? 0;
        var c = CultureInfo.InvariantCulture;
        var text = string.Format(c, "frame {0:0.0} ms ({1:0} fps)\nsimulation {2:0.00} ms\ndrawing {3:0.00} ms\nplayers on the arena {4}",
            frameMs, frameMs > 0 ? 1000f / frameMs : 0f, stepMs, drawMs, players);
        var size = (int)(FONT_SIZE * Math.Max(1f, dpiScale));
        var width = Raylib.MeasureText("players on the arena 000000", size) + PADDING * 2;
        var height = (size + 2) * 4 + PADDING * 2;
        var x = Math.Max(0, screenWidth - width - PADDING);
        Raylib.DrawRectangle(x, PADDING, width, height, new Color(0, 0, 0, 170));
        Raylib.DrawText(text, x + PADDING, PADDING * 2, size, new Color(255, 235, 150, 255));
    }
}
