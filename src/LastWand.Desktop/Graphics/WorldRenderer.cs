using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using Raylib_cs;
using BlendMode = LastWand.Engine.Rendering.BlendMode;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Draws the world through its main camera: the draw list is sorted once per frame and every drawable becomes
/// textured quads. Sprites come from atlas pages, so consecutive draws rarely switch texture and raylib batches them.
/// </summary>
public sealed class WorldRenderer
{
    private readonly RenderQueue queue = new();
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    /// <summary>
    /// Runs parallel to the frame's draw items by index. It only grows, so entries past the current
    /// item count may be left from earlier frames.
    /// </summary>
    private TextureRegion[] resolved = new TextureRegion[256];
    /// <summary>
    /// The mode raylib is believed to be in. SetBlend skips changes that match it, so blend changes
    /// made elsewhere during the world's drawing would go unnoticed.
    /// </summary>
    private BlendMode blend;

    public WorldRenderer(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        onScreen = r => r is not SpriteRenderer s || OnScreen(s, frameView);
    }

    // Sprites that cannot touch the screen are left out before sorting: a large arena shows a fraction of its pieces.
    private readonly Predicate<Renderer> onScreen;
    private ScreenProjection frameView;

    /// <summary>Drawables drawn in the last frame (after culling).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>
    /// Clears to the camera's background and draws the world, with the camera canvases of <paramref name="ui"/>
    /// placed among the world objects by their sorting order and plane; with no camera it only clears and draws those canvases.
    /// </summary>
    public void Draw(World world, float width, float height, float dpiScale, InterfaceRenderer? ui = null)
    {
        var camera = RenderSystem.Of(world).MainCamera;
        var groups = ui?.CameraGroups;
        var nextGroup = 0;
        if (camera == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            LastDrawCount = 0;
            while (groups != null && nextGroup < groups.Count) ui!.DrawGroup(groups[nextGroup++]);
            return;
        }
        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
        var view = new ScreenProjection(camera, width, height);
        frameView = view;
        var items = queue.Build(world, onScreen);
        ResolveTextures(items);
        FindCovers(items, view);
        blend = BlendMode.Alpha;
        int drawn = 0;
        for (int i = 0; i < items.Length; i++)
        {
            while (groups != null && nextGroup < groups.Count && DrawsBefore(groups[nextGroup], items[i]))
            {
                SetBlend(BlendMode.Alpha);
                ui!.DrawGroup(groups[nextGroup++]);
            }
            var drew = items[i].Renderer switch
            {
                SpriteRenderer s => DrawSprite(s, resolved[i], view, i),
                ParticleEmitter p => DrawParticles(p, resolved[i], view, i),
                LineRenderer l => DrawLine(l, view),
                WorldText t => DrawText(t, view, dpiScale),
                _ => false,
            };
            if (drew) drawn++;
        }
        SetBlend(BlendMode.Alpha);
        while (groups != null && nextGroup < groups.Count) ui!.DrawGroup(groups[nextGroup++]);
        LastDrawCount = drawn;
    }

    /// <summary>
    /// Lower sorting order goes first, and within one order the greater depth. On a full tie the
    /// result is false, so the item is drawn first and the canvas lands on top of it.
    /// </summary>
    private static bool DrawsBefore(InterfaceRenderer.CanvasGroupRange group, in DrawItem item) =>
        group.SortingOrder < item.SortingOrder || (group.SortingOrder == item.SortingOrder && group.Depth > item.Depth);

    // Uploads every sprite the frame shows before drawing, in one parallel pass for a screen of new ones. The list holds
    // only sprites that can touch the screen: one off it and not uploaded yet waits, on its
    // way (listed ahead) or uploaded the first frame it comes into view, so the frame that places a whole arena pays
    // only for what it shows.
    private void ResolveTextures(ReadOnlySpan<DrawItem> items)
    {
        if (resolved.Length < items.Length) resolved = new TextureRegion[Math.Max(items.Length, resolved.Length * 2)];
        PrefetchNew(items);
        for (int i = 0; i < items.Length; i++)
        {
            resolved[i] = items[i].Renderer switch
            {
                SpriteRenderer s => textures.Get(s.sprite!),
                ParticleEmitter p => textures.Get(p.sprite ?? DefaultSprites.SoftDot),
                _ => default,
            };
            if (items[i].Renderer is SpriteRenderer { FlashAmount: > 0f } flashing) textures.GetSilhouette(flashing.sprite!);
        }
    }

    private readonly List<Sprite> newSprites = new();
    private readonly List<Sprite> newSilhouettes = new();

    /// <summary>
    /// Collects what the cache lacks so that it can prepare the pixels in one parallel pass.
    /// Repeats are left in the lists on purpose: Prefetch counts them to pack shared sprites first.
    /// </summary>
    private void PrefetchNew(ReadOnlySpan<DrawItem> items)
    {
        newSprites.Clear();
        newSilhouettes.Clear();
        for (int i = 0; i < items.Length; i++)
        {
            switch (items[i].Renderer)
            {
                case SpriteRenderer s:
                    if (!textures.Has(s.sprite!)) newSprites.Add(s.sprite!);
                    if (s.FlashAmount > 0f && !textures.HasSilhouette(s.sprite!)) newSilhouettes.Add(s.sprite!);
                    break;
                // An emitter without a sprite is passed over here; its default dot is uploaded by
                // the Get call in ResolveTextures.
                case ParticleEmitter p when p.sprite != null && !textures.Has(p.sprite):
                    newSprites.Add(p.sprite);
                    break;
            }
        }
        if (newSprites.Count > 0) textures.Prefetch(newSprites, silhouette: false);
        if (newSilhouettes.Count > 0) textures.Prefetch(newSilhouettes, silhouette: true);
    }

    private readonly OcclusionCover covers = new();

    // Large opaque pictures drawn upright at full opacity (the arena's floor) hide what is drawn before them.
    private void FindCovers(ReadOnlySpan<DrawItem> items, in ScreenProjection view)
    {
        covers.Clear(view.Width, view.Height);
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Renderer is not SpriteRenderer { sprite: { } sprite } r) continue;
            if (!textures.TryGetOpaqueArea(sprite, out var area)) continue;
            // Tint, flash or additive blending can let what lies beneath show through, even where
            // the picture's own pixels are opaque.
            if (r.TintColor.a < 1f || r.FlashAmount > 0f || r.BlendMode != BlendMode.Alpha) continue;
            var m = r.Transform.LocalToWorld;
            // Only an unrotated, unmirrored transform maps the opaque area to an upright screen
            // rectangle with positive width and height. The sprite's own flips are handled below.
            if (m.M12 != 0f || m.M21 != 0f || m.M11 <= 0f || m.M22 <= 0f) continue;
            var w = sprite.WorldSize.X * m.M11 * view.PixelsPerUnit;
            var h = sprite.WorldSize.Y * m.M22 * view.PixelsPerUnit;
            var at = view.ToScreen(m.M41, m.M42);
            var pivot = sprite.Pivot;
            var left = at.X - (r.flipX ? 1f - pivot.X : pivot.X) * w;
            // The pivot counts from the picture's bottom while the screen's y runs down, hence 1 -
            // pivot.Y: with pivot.Y 0.25 and a height of 100, the top lies 75 pixels above the
            // pivot point.
            var top = at.Y - (r.flipY ? pivot.Y : 1f - pivot.Y) * h;
            float sx = w / sprite.Width, sy = h / sprite.Height;
            float x0 = area.Left, x1 = area.Right, y0 = area.Top, y1 = area.Bottom;
            // Mirroring swaps the edges as well as moving them: in a picture 512 wide, an area
            // from 10 to 500 becomes 12 to 502.
            if (r.flipX) (x0, x1) = (sprite.Width - x1, sprite.Width - x0);
            if (r.flipY) (y0, y1) = (sprite.Height - y1, sprite.Height - y0);
            // A pixel in from edges inside the picture, where filtering blends in the see-through neighbour; none at the
            // picture's own edges, which sample only themselves (clamped or padded), so pieces laid edge to edge close up.
            covers.Add(i,
                left + x0 * sx + (x0 > 0f ? 1f : 0f), top + y0 * sy + (y0 > 0f ? 1f : 0f),
                left + x1 * sx - (x1 < sprite.Width ? 1f : 0f), top + y1 * sy - (y1 < sprite.Height ? 1f : 0f));
        }
    }

    // The same test DrawSprite culls by: whether the sprite, turned any way round its pivot, can touch the screen.
    private static bool OnScreen(SpriteRenderer r, in ScreenProjection view)
    {
        var m = r.Transform.LocalToWorld;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (sx < 1e-6f || sy < 1e-6f) return false;
        var size = r.sprite!.WorldSize;
        return view.Touches(view.ToScreen(m.M41, m.M42), (size.X * sx + size.Y * sy) * view.PixelsPerUnit);
    }

    private bool DrawSprite(SpriteRenderer r, TextureRegion region, in ScreenProjection view, int order)
    {
        var sprite = r.sprite!;
        var m = r.Transform.LocalToWorld;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (sx < 1e-6f || sy < 1e-6f) return false;
        var w = sprite.WorldSize.X * sx * view.PixelsPerUnit;
        var h = sprite.WorldSize.Y * sy * view.PixelsPerUnit;
        var at = view.ToScreen(m.M41, m.M42);
        if (!view.Touches(at, w + h)) return false;
        if (covers.Count > 0 && IsCovered(r, order, at, w, h, m)) return false;

        // The transform's 2D part is a rotation and a scale, mirrored when its determinant is negative.
        var mirrored = (m.M11 * m.M22 - m.M12 * m.M21 < 0f) ^ r.flipX;
        var angle = MathF.Atan2(-m.M21, m.M22) * Mathf.RAD_2_DEG;
        var pivot = sprite.Pivot;
        var origin = new Vector2((mirrored ? 1f - pivot.X : pivot.X) * w, (r.flipY ? pivot.Y : 1f - pivot.Y) * h);
        var dest = new Rectangle(at.X, at.Y, w, h);
        var tint = r.TintColor;
        var flash = r.FlashAmount;
        // Screen pixels per texel, by which a picture's level is chosen: the mean of the two axes, so a body laid flat
        // keeps the level of its size instead of dropping to a blurrier one.
        var scale = MathF.Sqrt(w / region.Source.Width * (h / region.Source.Height));
        SetBlend(r.BlendMode);
        if (flash < 1f)
        {
            var part = region.At(scale);
            Raylib.DrawTexturePro(part.Texture, Flip(part.Source, mirrored, r.flipY), dest, origin, -angle, tint.ToRaylib());
        }
        if (flash > 0f)
        {
            var shape = textures.GetSilhouette(sprite).At(scale);
            var flashTint = r.FlashColor.WithAlpha(r.FlashColor.a * tint.a * flash);
            Raylib.DrawTexturePro(shape.Texture, Flip(shape.Source, mirrored, r.flipY), dest, origin, -angle, flashTint.ToRaylib());
        }
        return true;
    }

    // Upright sprites by their rectangle, turned ones by the circle round their pivot that holds them.
    private bool IsCovered(SpriteRenderer r, int order, Vector2 at, float w, float h, in Matrix4x4 m)
    {
        if (m.M12 == 0f && m.M21 == 0f)
        {
            var pivot = r.sprite!.Pivot;
            // A negative scale and a flip cancel each other out, hence the exclusive or. The
            // resulting edges must match where DrawSprite puts the picture, or visible sprites
            // would be dropped.
            var px = (m.M11 < 0f) ^ r.flipX ? 1f - pivot.X : pivot.X;
            var py = (m.M22 < 0f) ^ r.flipY ? pivot.Y : 1f - pivot.Y;
            var left = at.X - px * w;
            var top = at.Y - py * h;
            return covers.Hides(order, left, top, left + w, top + h);
        }
        // The box is larger than the turned sprite, so some hidden sprites are still drawn, but a
        // partly visible one is not skipped for being measured too small.
        var reach = w + h;
        return covers.Hides(order, at.X - reach, at.Y - reach, at.X + reach, at.Y + reach);
    }

    /// <summary>
    /// Raylib reads a negative source width or height as a request to mirror, with the rectangle's
    /// corner left where it is.
    /// </summary>
    private static Rectangle Flip(Rectangle source, bool x, bool y) =>
        new(source.X, source.Y, x ? -source.Width : source.Width, y ? -source.Height : source.Height);

    private bool DrawParticles(ParticleEmitter e, TextureRegion region, in ScreenProjection view, int order)
    {
        SetBlend(e.BlendMode);
        var particles = e.Particles;
        var sprite = e.sprite ?? DefaultSprites.SoftDot;
        var aspect = sprite.Height / (float)sprite.Width;
        int drawn = 0;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var size = e.SizeOf(p) * view.PixelsPerUnit;
            if (size <= 0.05f) continue;
            var at = view.ToScreen(e.WorldPosition(p));
            if (!view.Touches(at, size)) continue;
            var half = size * MathF.Max(1f, aspect) * 0.71f;
            if (covers.Count > 0 && covers.Hides(order, at.X - half, at.Y - half, at.X + half, at.Y + half)) continue;
            var color = e.ColorOf(p);
            if (color.a <= 0f) continue;
            var h = size * aspect;
            var part = region.At(size / region.Source.Width);
            Raylib.DrawTexturePro(part.Texture, part.Source, new Rectangle(at.X, at.Y, size, h), new Vector2(size / 2f, h / 2f), -p.rotation, color.ToRaylib());
            drawn++;
        }
        return drawn > 0;
    }

    /// <summary>
    /// Draws each stretch between two points as its own quad, with width, colour and texture taken
    /// from how far along the whole line its ends lie.
    /// </summary>
    private bool DrawLine(LineRenderer line, in ScreenProjection view)
    {
        var count = line.PositionCount;
        var total = line.Length;
        // Also keeps the divisions by total below away from zero.
        if (total <= 1e-6f) return false;
        var material = line.material;
        uint textureId;
        // A texture of its own is needed because the coordinates may run past 1 and repeat, which
        // a region of an atlas page cannot do. Without a texture, raylib's plain white one leaves
        // just the line's colours.
        if (material?.mainTexture is { } texture) textureId = textures.GetRepeating(texture).Id;
        else textureId = Rlgl.GetTextureIdDefault();
        var scale = material?.mainTextureScale ?? Vector2.One;
        var offset = material?.mainTextureOffset ?? Vector2.Zero;
        SetBlend(material?.blendMode ?? BlendMode.Alpha);

        float along = 0f;
        var a = line.GetWorldPosition(0);
        for (int i = 1; i < count; i++)
        {
            var b = line.GetWorldPosition(i);
            var length = Vector3.Distance(a, b);
            if (length <= 1e-6f)
            {
                a = b;
                continue;
            }
            // Positions as fractions of the line: with total 10, along 4 and length 2, the segment
            // spans 0.4 to 0.6, and a texture scale of 5 makes that 2 to 3 repeats.
            float t0 = along / total, t1 = (along + length) / total;
            var sa = view.ToScreen(a.X, a.Y);
            var sb = view.ToScreen(b.X, b.Y);
            var halfWidth = MathF.Max(line.WidthAt(t0), line.WidthAt(t1)) * view.PixelsPerUnit / 2f;
            // A segment shorter than a pixel has no direction to draw along, and one wholly off screen costs nothing.
            if (Vector2.DistanceSquared(sa, sb) < 1e-6f || !SegmentOnScreen(sa, sb, halfWidth, view))
            {
                // Skipped segments still count towards the distance; otherwise the width, colour
                // and texture of later ones would shift as the line leaves the screen.
                along += length;
                a = b;
                continue;
            }
            var dir = Vector2.Normalize(sb - sa);
            // Perpendicular to the segment on screen, so the widths are measured across it.
            var normal = new Vector2(-dir.Y, dir.X);
            var na = normal * (line.WidthAt(t0) * view.PixelsPerUnit / 2f);
            var nb = normal * (line.WidthAt(t1) * view.PixelsPerUnit / 2f);
            var ca = line.ColorAt(t0).ToRaylib();
            var cb = line.ColorAt(t1).ToRaylib();
            float u0 = t0 * scale.X + offset.X, u1 = t1 * scale.X + offset.X;
            float v0 = offset.Y, v1 = scale.Y + offset.Y;
            QuadDrawer.Quad(textureId, sa + na, sa - na, sb - nb, sb + nb,
                new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), ca, ca, cb, cb);
            along += length;
            a = b;
        }
        return true;
    }

    /// <summary>
    /// Tests the segment's bounding box, so a diagonal passing just outside a corner may still be
    /// drawn.
    /// </summary>
    private static bool SegmentOnScreen(Vector2 a, Vector2 b, float margin, in ScreenProjection view) =>
        MathF.Max(a.X, b.X) + margin >= 0f && MathF.Min(a.X, b.X) - margin <= view.Width &&
        MathF.Max(a.Y, b.Y) + margin >= 0f && MathF.Min(a.Y, b.Y) - margin <= view.Height;

    private bool DrawText(WorldText text, in ScreenProjection view, float dpiScale)
    {
        var m = text.Transform.LocalToWorld;
        // Only the vertical scale sets the text size; the text itself is drawn upright whatever
        // the transform's rotation.
        var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var size = text.fontSize * scale * view.PixelsPerUnit;
        if (size < 2f) return false;
        var at = view.ToScreen(m.M41, m.M42);
        // The font is chosen for the display's physical pixels, while measuring and drawing stay
        // in drawing pixels.
        var font = fonts.Get(size * dpiScale);
        var width = font.Measure(text.text, size);
        // The text reaches at most its full width to either side of the anchor point, so this
        // radius serves all the anchors.
        if (!view.Touches(at, width + size)) return false;
        var left = text.anchor switch
        {
            WorldTextAnchor.Left => at.X,
            WorldTextAnchor.Right => at.X - width,
            _ => at.X - width / 2f,
        };
        var topLeft = new Vector2(left, at.Y - size / 2f);
        SetBlend(BlendMode.Alpha);
        if (text.shadowColor.a > 0f)
        {
            // Grows with the text but stays at least one pixel: size 20 gives 1.4, size 10 would
            // give 0.7 and becomes 1. The shadow is drawn first so that the text covers it.
            var drop = MathF.Max(1f, size * 0.07f);
            TextDrawer.Draw(font, text.text, topLeft + new Vector2(drop * 0.5f, drop), size, text.shadowColor.ToRaylib());
        }
        TextDrawer.Draw(font, text.text, topLeft, size, text.color.ToRaylib());
        return true;
    }

    /// <summary>
    /// Leaving an unchanged mode alone matters because raylib flushes its batch when blending
    /// changes. Any mode other than additive goes back to raylib's default, alpha blending.
    /// </summary>
    private void SetBlend(BlendMode mode)
    {
        if (mode == blend) return;
        blend = mode;
        if (mode == BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        else Raylib.EndBlendMode();
    }
}
