/*
 * Renders the interface of one scene in software. Run builds a world, loads and steps the scene,
 * optionally scrolls, then collects a UIRenderList and paints its items in list order, so later
 * items cover earlier ones. The list has to be built after the last step to show that step's
 * result. Item coordinates have y up and the canvas has y down, so vertical values are turned with
 * h - y.
 */
using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Engine.UI;
using LastWand.Game.Content;
using SkiaSharp;

namespace LastWand.Bench.Content;

/// <summary>
/// "scene-shot FILE.png SCENE [FRAMES] [SCROLL]": builds a scene headless at 1920×1080, steps it, and draws its
/// interface with SkiaSharp (images stretched, text in DejaVu), to look at a screen without a window.
/// </summary>
public static class SceneShot
{
    public static int Run(string[] args)
    {
        var file = args.Length > 0 ? args[0] : "scene.png";
        var scene = args.Length > 1 ? args[1] : GameScenes.START_SCENE;
        var frames = args.Length > 2 ? int.Parse(args[2]) : 2;
        var scrollSteps = args.Length > 3 ? float.Parse(args[3]) : 0f;
        const int w = 1920, h = 1080;
        var log = new MemoryLog();
        var world = new World(new WorldOptions { Seed = 1, Log = log, Scenes = GameScenes.CreateRegistry(), ScreenWidth = w, ScreenHeight = h });
        var host = new HeadlessHost(world);
        world.LoadScene(scene);
        host.Step(frames);
        // The pointer goes to the middle of the screen first, so the wheel acts on what lies
        // there, and the extra step lets the scene handle it. A positive argument becomes a
        // negative delta.
        if (scrollSteps != 0)
        {
            world.Input.SetMousePosition(new Vector2(w / 2f, h / 2f));
            world.Input.ScrollDelta = -scrollSteps;
            host.Step();
        }
        foreach (var line in log.Lines) Console.WriteLine(line);
        var list = new UIRenderList();
        list.Build(world);
        using var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var fontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        using var typeface = File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : SKTypeface.Default;
        var images = new Dictionary<int, SKImage>();
        // Allocated once outside the loop, since stack memory is released only when the method
        // returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var item in list.Items)
        {
            if (item.Color.a <= 0) continue;
            item.GetScreenCorners(corners);
            // Corner 0 is the lower left, 1 the upper left and 2 the upper right. An item from y
            // 100 to 300 gets top 780 and bottom 980.
            var rect = new SKRect(corners[0].X, h - corners[1].Y, corners[2].X, h - corners[0].Y);
            canvas.Save();
            if (item.IsClipped)
                canvas.ClipRect(new SKRect(item.ClipRect.XMin, h - item.ClipRect.YMax, item.ClipRect.XMax, h - item.ClipRect.YMin));
            var c = item.Color;
            var tint = new SKColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));
            switch (item.Graphic)
            {
                // Must come before the plain Image case, which then takes images without a sprite
                // and fills them with the tint.
                case Image { sprite: { } sprite }:
                    if (!images.TryGetValue(sprite.Id, out var img))
                    {
                        using var bmp = ContactSheet.ToBitmap(sprite);
                        images[sprite.Id] = img = SKImage.FromBitmap(bmp);
                    }
                    // Modulate multiplies each pixel by the tint, so opaque white leaves the
                    // sprite as painted.
                    using (var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) })
                        canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
                    break;
                case Image:
                    using (var paint = new SKPaint { Color = tint }) canvas.DrawRect(rect, paint);
                    break;
                case Text text:
                    using (var font = new SKFont(typeface, text.fontSize * item.PixelScale))
                    using (var paint = new SKPaint { Color = tint, IsAntialias = true })
                    {
                        // The anchor is read from the enum's name: UpperLeft gives left and top,
                        // and names without these words fall to the centre.
                        var align = text.alignment.ToString();
                        var textAlign = align.EndsWith("Left") ? SKTextAlign.Left : align.EndsWith("Right") ? SKTextAlign.Right : SKTextAlign.Center;
                        var x = textAlign == SKTextAlign.Left ? rect.Left : textAlign == SKTextAlign.Right ? rect.Right : rect.MidX;
                        // This is the text's baseline, not its top: at font size 20 it lies 20
                        // below the upper edge, 5 above the lower edge or 7 below the middle.
                        var y = align.StartsWith("Upper") ? rect.Top + font.Size : align.StartsWith("Lower") ? rect.Bottom - font.Size * 0.25f : rect.MidY + font.Size * 0.35f;
                        canvas.DrawText(text.text, x, y, textAlign, font, paint);
                    }
                    break;
            }
            canvas.Restore();
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(file);
        data.SaveTo(stream);
        Console.WriteLine($"{list.Items.Count} interface items drawn to {file}");
        return 0;
    }
}
