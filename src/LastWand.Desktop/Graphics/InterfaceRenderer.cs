using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.UI;
using Raylib_cs;
using Image = LastWand.Engine.UI.Image;
using Rect = LastWand.Engine.Mathematics.Rect;
using Text = LastWand.Engine.UI.Text;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Draws the interface model: images (simple, nine-sliced, filled horizontally, vertically or as a pie) and text
/// labels, in tree order, their colours already carrying canvas-group alpha, clipped by masks through the scissor.
/// Canvases drawn among the world (camera canvases) come first in the list and are drawn by the world pass.
/// </summary>
public sealed class InterfaceRenderer
{
    /// <summary>
    /// Rebuilt by Prepare and read until the next one; the ranges in cameraGroups are indexes into
    /// its items, so they go stale together.
    /// </summary>
    private readonly UIRenderList list = new();
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly TextLayout layout = new();
    /// <summary>
    /// Scratch points for radial fills, reused so that a pie image needs no new list each frame.
    /// </summary>
    private readonly List<Vector2> fan = new();
    private readonly List<CanvasGroupRange> cameraGroups = new();
    /// <summary>
    /// The clip now active in raylib, or null for none. SetScissor compares against it, so the clip
    /// must be changed only through that method.
    /// </summary>
    private Rect? scissor;
    private int screenHeight;
    private float dpi = 1f;

    public InterfaceRenderer(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>A run of items of one camera canvas, drawn among world objects at the canvas's plane.</summary>
    public readonly record struct CanvasGroupRange(int SortingOrder, float Depth, int Start, int Count);

    /// <summary>
    /// The same list is cleared and refilled by each Prepare, so a reader must not keep ranges from
    /// an earlier frame.
    /// </summary>
    public IReadOnlyList<CanvasGroupRange> CameraGroups => cameraGroups;

    /// <summary>Collects the frame's interface; call once per frame before drawing.</summary>
    public void Prepare(World world, int height, float dpiScale)
    {
        screenHeight = height;
        dpi = dpiScale;
        list.Build(world);
        cameraGroups.Clear();
        var items = list.Items;
        PrefetchNew(items);
        // With no main camera the planes are measured from z 0. A camera at z -10 with
        // planeDistance 5 puts its canvas at depth -5.
        var cameraZ = Engine.Rendering.RenderSystem.Of(world).MainCamera?.Transform.Position.Z ?? 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var canvas = items[i].Canvas;
            // Stops at the first item of another mode, which is right only because camera canvases
            // lead the list.
            if (canvas.renderMode != CanvasRenderMode.ScreenSpaceCamera) break;
            // Neighbouring items of one canvas extend the last range. Items of canvases A, A, B
            // give ranges (start 0, count 2) and (start 2, count 1), and the overlay then starts
            // at index 3.
            if (cameraGroups.Count > 0 && items[cameraGroups[^1].Start].Canvas == canvas)
            {
                var last = cameraGroups[^1];
                cameraGroups[^1] = last with { Count = last.Count + 1 };
            }
            else
            {
                cameraGroups.Add(new CanvasGroupRange(canvas.sortingOrder, cameraZ + canvas.planeDistance, i, 1));
            }
        }
    }

    private readonly List<Engine.Rendering.Sprite> newSprites = new();

    // A screen of new pictures is readied in one parallel pass before anything is drawn.
    private void PrefetchNew(IReadOnlyList<UIDrawItem> items)
    {
        newSprites.Clear();
        for (int i = 0; i < items.Count; i++)
            if (items[i].Graphic is Image { sprite: { } sprite } && !textures.Has(sprite)) newSprites.Add(sprite);
        if (newSprites.Count > 0) textures.Prefetch(newSprites, silhouette: false);
    }

    /// <summary>
    /// Loads the font of every text of the interface, shown or still empty (a countdown's figure before its count), at
    /// the size it is drawn at now, with the outlines of the letters it shows: a size is rasterised in a frame that
    /// shows no motion rather than in the first frame that draws it. Call after <see cref="Prepare"/>.
    /// </summary>
    public void PrepareFonts()
    {
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is not Text text) continue;
            var size = text.fontSize * items[i].PixelScale;
            if (size < 1f) continue;
            var font = fonts.Get(size * dpi, text.bold);
            if (OutlineOf(font, size, text.outlineWidth * items[i].PixelScale) is not { } outline) continue;
            foreach (var c in text.Characters)
            {
                if (!TextDrawer.HasGlyph(c)) continue;
                outline.Get(font.GlyphFor(c));
                outline.Get(font.GlyphFor(c), outline: false);
            }
        }
    }

    /// <summary>Draws the items of one camera canvas.</summary>
    public void DrawGroup(CanvasGroupRange group)
    {
        for (int i = group.Start; i < group.Start + group.Count; i++) DrawItem(list.Items[i]);
        // Leaves no clip behind, since world objects may be drawn next and must not be cut by this
        // canvas's mask.
        EndScissor();
    }

    /// <summary>Draws the overlay canvases, over everything the world drew.</summary>
    public void DrawOverlay()
    {
        var items = list.Items;
        // The end of the last camera range is the first item not yet claimed; without ranges the
        // whole list belongs to the overlay.
        var start = cameraGroups.Count == 0 ? 0 : cameraGroups[^1].Start + cameraGroups[^1].Count;
        for (int i = start; i < items.Count; i++) DrawItem(items[i]);
        EndScissor();
    }

    private void DrawItem(in UIDrawItem item)
    {
        // Invisible items leave before the scissor is touched, so they cause no needless clip
        // change.
        if (item.Color.a <= 0f) return;
        SetScissor(item.IsClipped ? item.ClipRect : null);
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(item, image);
                break;
            case Text text:
                DrawText(item, text);
                break;
        }
    }

    // ---- images ---------------------------------------------------------------------------------

    private readonly struct UvMap
    {
        private readonly Rect local;
        private readonly Vector2 uvMin;
        private readonly Vector2 uvMax;

        public UvMap(Rect local, Vector2 uvMin, Vector2 uvMax)
        {
            this.local = local;
            this.uvMin = uvMin;
            this.uvMax = uvMax;
        }

        // Local y runs up and texture v runs down, so the rectangle's top samples the picture's top row.
        public Vector2 At(Vector2 p)
        {
            // A rectangle without width or height maps to fraction 0 rather than dividing by zero.
            var fx = local.width == 0 ? 0 : (p.X - local.x) / local.width;
            var fy = local.height == 0 ? 0 : (p.Y - local.y) / local.height;
            return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMax.Y - (uvMax.Y - uvMin.Y) * fy);
        }
    }

    private void DrawImage(in UIDrawItem item, Image image)
    {
        var rect = item.DrawRect;
        if (rect.width <= 0 || rect.height <= 0) return;
        var color = item.Color.ToRaylib();
        uint texture;
        Vector2 uvMin, uvMax;
        if (image.sprite != null)
        {
            // A nine-slice stretches its parts by different amounts; it reads the full-size picture.
            var plain = image.type is ImageType.Simple or ImageType.Filled || image.sprite.Border == Vector4.Zero;
            var full = textures.Get(image.sprite);
            var scale = plain ? MathF.Min(rect.width * item.PixelScale / full.Source.Width, rect.height * item.PixelScale / full.Source.Height) : 1f;
            var region = full.At(scale);
            float tw = region.Texture.Width, th = region.Texture.Height;
            texture = region.TextureId;
            uvMin = new Vector2(region.Source.X / tw, region.Source.Y / th);
            uvMax = new Vector2((region.Source.X + region.Source.Width) / tw, (region.Source.Y + region.Source.Height) / th);
        }
        else
        {
            texture = Rlgl.GetTextureIdDefault();
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
        }
        var map = new UvMap(rect, uvMin, uvMax);

        if (image.sprite == null || image.type == ImageType.Simple)
        {
            if (image.type != ImageType.Filled) LocalQuad(item, texture, rect, map, color);
            else DrawFilled(item, image, texture, rect, map, color);
            return;
        }
        if (image.type == ImageType.Filled)
        {
            DrawFilled(item, image, texture, rect, map, color);
            return;
        }
        DrawSliced(item, image, texture, rect, uvMin, uvMax, color);
    }

    private void DrawFilled(in UIDrawItem item, Image image, uint texture, Rect rect, UvMap map, Color color)
    {
        if (image.FillAmount <= 0f) return;
        if (image.fillMethod != FillMethod.Radial360)
        {
            // The map still spans the full rectangle, so a partial fill reveals part of the
            // picture instead of squeezing it: half a horizontal fill samples half the texture
            // width.
            LocalQuad(item, texture, ImageFill.LinearFillRect(rect, image.fillMethod, image.fillOrigin, image.FillAmount), map, color);
            return;
        }
        // Point 0 is the pie's centre, shared by all triangles, and the rest follow the rim; 6
        // points make 4 triangles. Fewer than 3 enclose no area.
        ImageFill.RadialFillFan(rect, image.fillOrigin, image.fillClockwise, image.FillAmount, fan);
        if (fan.Count < 3) return;
        var center = ToRaylib(item.ToScreen(fan[0]));
        var centerUv = map.At(fan[0]);
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            QuadDrawer.Triangle(texture, center, ToRaylib(item.ToScreen(fan[i])), ToRaylib(item.ToScreen(fan[i + 1])),
                centerUv, map.At(fan[i]), map.At(fan[i + 1]), color);
        }
    }

    private void DrawSliced(in UIDrawItem item, Image image, uint texture, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var sprite = image.sprite!;
        // The target border is in local units, while sprite.Border is in sprite pixels; the first
        // places the grid lines and the second the texture cuts. X, Y, Z, W are left, bottom,
        // right, top.
        var border = image.GetSlicedBorder(rect);
        if (sprite.Border == Vector4.Zero)
        {
            LocalQuad(item, texture, rect, new UvMap(rect, uvMin, uvMax), color);
            return;
        }
        // Grid lines in local units and the matching texture coordinates (the sprite's border in its own pixels).
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + border.X, rect.XMax - border.Z, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + border.Y, rect.YMax - border.W, rect.YMax };
        // Texture units per sprite pixel. A 32-pixel sprite spanning u 0.25 to 0.5 with a left
        // border of 8 is cut at 0.25 + 8 × 0.25 / 32 = 0.3125.
        var du = (uvMax.X - uvMin.X) / sprite.Width;
        var dv = (uvMax.Y - uvMin.Y) / sprite.Height;
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + sprite.Border.X * du, uvMax.X - sprite.Border.Z * du, uvMax.X };
        // Runs from uvMax.Y down to uvMin.Y because the ys beside it climb from bottom to top
        // while v grows downwards.
        Span<float> vs = stackalloc float[] { uvMax.Y, uvMax.Y - sprite.Border.Y * dv, uvMin.Y + sprite.Border.W * dv, uvMin.Y };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            // A side without a border, or borders that use up the whole width or height, leaves an
            // empty cell here.
            if (xs[col + 1] - xs[col] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
            var p0 = ToRaylib(item.ToScreen(new Vector2(xs[col], ys[row])));
            var p1 = ToRaylib(item.ToScreen(new Vector2(xs[col], ys[row + 1])));
            var p2 = ToRaylib(item.ToScreen(new Vector2(xs[col + 1], ys[row + 1])));
            var p3 = ToRaylib(item.ToScreen(new Vector2(xs[col + 1], ys[row])));
            QuadDrawer.Quad(texture, p0, p1, p2, p3,
                new Vector2(us[col], vs[row]), new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
        }
    }

    /// <summary>
    /// Corners go bottom-left, top-left, top-right, bottom-right, the order DrawSliced also uses;
    /// positions and texture coordinates must stay paired.
    /// </summary>
    private void LocalQuad(in UIDrawItem item, uint texture, Rect r, UvMap map, Color color)
    {
        if (r.width <= 0 || r.height <= 0) return;
        Vector2 bl = new(r.XMin, r.YMin), tl = new(r.XMin, r.YMax), tr = new(r.XMax, r.YMax), br = new(r.XMax, r.YMin);
        QuadDrawer.Quad(texture,
            ToRaylib(item.ToScreen(bl)), ToRaylib(item.ToScreen(tl)), ToRaylib(item.ToScreen(tr)), ToRaylib(item.ToScreen(br)),
            map.At(bl), map.At(tl), map.At(tr), map.At(br), color);
    }

    // ---- text -----------------------------------------------------------------------------------

    private void DrawText(in UIDrawItem item, Text text)
    {
        // The characters, not the string: a label set from characters (the players counter) makes no string.
        var characters = text.Characters;
        if (characters.IsEmpty) return;
        var size = text.fontSize * item.PixelScale;
        if (size < 1f) return;
        var font = fonts.Get(size * dpi, text.bold);
        Span<Vector2> corners = stackalloc Vector2[4];
        item.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var width = max.X - min.X;
        layout.Build(characters, font, size, text.wrap ? Math.Max(width, size) : float.PositiveInfinity);
        var lineHeight = size * text.lineSpacing;
        var total = layout.Lines.Count * lineHeight;
        var a = text.alignment;
        // Top of the block in raylib pixels (y down).
        float top = a switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => screenHeight - max.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => screenHeight - min.Y - total,
            _ => screenHeight - (min.Y + max.Y) / 2f - total / 2f,
        };
        var color = item.Color.ToRaylib();
        var outline = text.outlineWidth * item.PixelScale;
        var outlineColor = text.outlineColor.ToRaylib(item.Color.a);
        var outlineGlyphs = OutlineOf(font, size, outline);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var (start, length, lineWidth) = layout.Lines[i];
            if (length == 0) continue;
            float left = a switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => min.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => max.X - lineWidth,
                _ => (min.X + max.X) / 2f - lineWidth / 2f,
            };
            var at = new Vector2(left, top + i * lineHeight + (lineHeight - size) / 2f);
            var span = characters.Slice(start, length);
            if (outlineGlyphs != null && outlineColor.A > 0)
            {
                TextDrawer.DrawOn(font, outlineGlyphs, true, span, at, size, outlineColor);
                TextDrawer.DrawOn(font, outlineGlyphs, false, span, at, size, color);
            }
            else TextDrawer.Draw(font, span, at, size, color);
        }
    }

    // An outline so many screen pixels wide, in texels of the font drawn at this size.
    private OutlineGlyphs? OutlineOf(LoadedFont font, float size, float outline) =>
        outline > 0f ? fonts.Outline(font, outline * font.BaseSize / size) : null;

    // ---- clipping -------------------------------------------------------------------------------

    private void SetScissor(Rect? clip)
    {
        // Items sharing a mask keep the current clip, which spares a scissor change per item.
        if (clip == scissor) return;
        if (scissor != null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is not { } c) return;
        // Edges are rounded outwards to whole pixels so a mask never trims a partly covered one: x
        // from 10.4 to 20.2 becomes start 10, width 11. Sizes are held at 0 or more for inverted
        // clips.
        var x = (int)MathF.Floor(c.XMin);
        var y = (int)MathF.Floor(screenHeight - c.YMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(c.XMax) - x), Math.Max(0, (int)MathF.Ceiling(screenHeight - c.YMin) - y));
    }

    private void EndScissor() => SetScissor(null);

    private Vector2 ToRaylib(Vector2 screen) => new(screen.X, screenHeight - screen.Y);
}
