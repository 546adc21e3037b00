/*
 * Supplies the menu's pictures as recipes that pair an id with a canvas size, a centre or other
 * pivot, a density and a paint callback, plus a border for pieces that stretch. Nothing is drawn
 * until a recipe's callback runs. Most painters use literal coordinates for the canvas named in
 * Recipes, while PaintPanel and PaintButton measure the Painter and so suit other sizes. Round
 * buttons, knobs, glyphs, figures and the wand come from the other art classes, so changes there
 * show up here too. Random details use fixed seeds, which keeps the pictures the same from run to
 * run.
 */
using System.Numerics;
using LastWand.Game.Content.Painting;
using SkiaSharp;

namespace LastWand.Game.Content.Art;

/// <summary>
/// The menu's look: background, title, panels, buttons, switches, slider, popup frame, tabs, item cells,
/// colour swatches, the colour picker's parts, the mode card, the narrator with the speech bubble, and the
/// tutorial arrows. Stretchable pieces carry a nine-slice border.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// These ids are tied to their painters only in Recipes, so an id added here has no picture
    /// until a yield there names it.
    /// </summary>
    public const string BACKGROUND = "ui.background";
    public const string LOGO = "ui.logo";
    public const string PANEL = "ui.panel";
    public const string PANEL_DARK = "ui.panel.dark";
    public const string POPUP = "ui.popup";
    public const string POPUP_HEADER = "ui.popup.header";
    public const string BUTTON_GREEN = "ui.button.green";
    public const string BUTTON_BLUE = "ui.button.blue";
    public const string BUTTON_RED = "ui.button.red";
    public const string BUTTON_YELLOW = "ui.button.yellow";
    public const string BUTTON_GREY = "ui.button.grey";
    public const string BUTTON_ROUND = "ui.button.round";
    public const string BUTTON_CLOSE = "ui.button.close";
    public const string ARROW_LEFT = "ui.arrow.left";
    public const string ARROW_RIGHT = "ui.arrow.right";
    public const string TOGGLE_ON = "ui.toggle.on";
    public const string TOGGLE_OFF = "ui.toggle.off";
    public const string TOGGLE_KNOB = "ui.toggle.knob";
    public const string SLIDER_TRACK = "ui.slider.track";
    public const string SLIDER_FILL = "ui.slider.fill";
    public const string SLIDER_HANDLE = "ui.slider.handle";
    public const string TAB = "ui.tab";
    public const string CELL = "ui.cell";
    public const string CELL_FRAME = "ui.cell.frame";
    public const string SWATCH = "ui.swatch";
    public const string SWATCH_CUSTOM = "ui.swatch.custom";
    public const string PICKER_WHEEL = "ui.picker.wheel";
    public const string PICKER_VALUE = "ui.picker.value";
    public const string PICKER_HANDLE = "ui.picker.handle";
    public const string INPUT_FIELD = "ui.input";
    public const string MODE_CARD = "ui.mode.card";
    public const string SPEECH_BUBBLE = "ui.speech";
    public const string NARRATOR_IDLE = "ui.narrator.idle";
    public const string NARRATOR_SPEAK = "ui.narrator.speak";
    public const string TUTORIAL_ARROW = "ui.tutorial.arrow";
    public const string PLATFORM = "ui.platform";
    public const string COVER = "ui.cover";

    internal static IEnumerable<ArtRecipe> Recipes()
    {
        const float ui = ArtScale.UI_PPU;
        const string g = ArtGroups.MENU;
        var c = ArtScale.CENTRE;
        yield return new ArtRecipe(BACKGROUND, g, 1024, 576, c, ui, PaintBackground);
        yield return new ArtRecipe(LOGO, g, 768, 240, c, ui, PaintLogo);
        // A border has to clear the rounded corners, or they would be stretched. Here the corner
        // ends at 4 + 32 = 36, inside the 40 pixel slice.
        yield return new ArtRecipe(PANEL, g, 128, 128, c, ui, p => PaintPanel(p, Ink.PanelLight, 32)) { Border = ArtScale.Slice(40) };
        yield return new ArtRecipe(PANEL_DARK, g, 128, 128, c, ui, p => PaintPanel(p, Ink.Panel.Darker(0.2f), 32)) { Border = ArtScale.Slice(40) };
        // The larger slice must hold two nested corners: the frame's ends at 6 + 44 = 50 and the
        // inner sheet's at 22 + 30 = 52, both under 64.
        yield return new ArtRecipe(POPUP, g, 192, 192, c, ui, PaintPopup) { Border = ArtScale.Slice(64) };
        yield return new ArtRecipe(POPUP_HEADER, g, 192, 80, c, ui, PaintRibbon) { Border = new Vector4(64, 36, 64, 36) };
        // The top 40 rows hold the corners and the whole shine, which ends near row 34, and the
        // bottom 44 hold the dark rim. Only the 12 rows between them stretch in height, so neither
        // detail is distorted.
        yield return new ArtRecipe(BUTTON_GREEN, g, 160, 96, c, ui, p => PaintButton(p, Ink.Green)) { Border = new Vector4(44, 44, 44, 40) };
        yield return new ArtRecipe(BUTTON_BLUE, g, 160, 96, c, ui, p => PaintButton(p, Ink.Blue)) { Border = new Vector4(44, 44, 44, 40) };
        yield return new ArtRecipe(BUTTON_RED, g, 160, 96, c, ui, p => PaintButton(p, Ink.Red)) { Border = new Vector4(44, 44, 44, 40) };
        yield return new ArtRecipe(BUTTON_YELLOW, g, 160, 96, c, ui, p => PaintButton(p, Ink.Gold)) { Border = new Vector4(44, 44, 44, 40) };
        yield return new ArtRecipe(BUTTON_GREY, g, 160, 96, c, ui, p => PaintButton(p, new SKColor(0x9A, 0x94, 0xB8))) { Border = new Vector4(44, 44, 44, 40) };
        // The empty callback leaves the disc without a symbol, so one can be laid over it.
        yield return new ArtRecipe(BUTTON_ROUND, g, 128, 128, c, ui, p => HudArt.PaintAbility(p, Ink.Blue, (q, x, y, r) => { }));
        // The glyph is looked up by key when the button is painted, so a missing "close" entry
        // throws then and not while the recipes are listed.
        yield return new ArtRecipe(BUTTON_CLOSE, g, 96, 96, c, ui, p => HudArt.PaintAbility(p, Ink.Red, (q, x, y, r) => IconArt.GLYPHS.First(gl => gl.Key == "close").Paint(q, x, y, r)));
        yield return new ArtRecipe(ARROW_LEFT, g, 96, 96, c, ui, p => PaintArrowButton(p, left: true));
        yield return new ArtRecipe(ARROW_RIGHT, g, 96, 96, c, ui, p => PaintArrowButton(p, left: false));
        yield return new ArtRecipe(TOGGLE_ON, g, 160, 80, c, ui, p => PaintTrack(p, Ink.Green));
        yield return new ArtRecipe(TOGGLE_OFF, g, 160, 80, c, ui, p => PaintTrack(p, new SKColor(0x6A, 0x64, 0x84)));
        yield return new ArtRecipe(TOGGLE_KNOB, g, 80, 80, c, ui, p => HudArt.PaintKnob(p, new SKColor(0xF4, 0xF0, 0xFF)));
        yield return new ArtRecipe(SLIDER_TRACK, g, 128, 32, c, ui, PaintSliderTrack) { Border = new Vector4(16, 14, 16, 14) };
        yield return new ArtRecipe(SLIDER_FILL, g, 128, 32, c, ui, PaintSliderFill) { Border = new Vector4(16, 14, 16, 14) };
        yield return new ArtRecipe(SLIDER_HANDLE, g, 72, 72, c, ui, p => HudArt.PaintKnob(p, Ink.Gold));
        // The tab is rounded at the top only, hence 40 rows kept there and just 16 at the bottom.
        yield return new ArtRecipe(TAB, g, 128, 96, c, ui, PaintTab) { Border = new Vector4(32, 16, 32, 40) };
        yield return new ArtRecipe(CELL, g, 128, 128, c, ui, PaintCell) { Border = ArtScale.Slice(32) };
        yield return new ArtRecipe(CELL_FRAME, g, 128, 128, c, ui, PaintCellFrame) { Border = ArtScale.Slice(32) };
        yield return new ArtRecipe(SWATCH, g, 96, 96, c, ui, PaintSwatch);
        yield return new ArtRecipe(SWATCH_CUSTOM, g, 96, 96, c, ui, PaintCustomSwatch);
        yield return new ArtRecipe(PICKER_WHEEL, g, 256, 256, c, ui, PaintWheel);
        yield return new ArtRecipe(PICKER_VALUE, g, 256, 32, c, ui, PaintValueBar);
        yield return new ArtRecipe(PICKER_HANDLE, g, 48, 48, c, ui, PaintPickerHandle);
        yield return new ArtRecipe(INPUT_FIELD, g, 128, 72, c, ui, PaintInput) { Border = new Vector4(32, 32, 32, 32) };
        // Painted at the size the mode screen shows it.
        yield return new ArtRecipe(MODE_CARD, g, 768, 480, c, ui, p => PreviewArt.Magnified(p, 480, 300, PaintModeCard));
        // The border's two 56 values guard the tail: it lies between x 122 and 172 and above y 50,
        // inside the last 56 columns (from 120) and the first 56 rows. Moving the tail means
        // checking them again.
        yield return new ArtRecipe(SPEECH_BUBBLE, g, 176, 112, c, ui, PaintSpeech) { Border = new Vector4(48, 44, 56, 56) };
        yield return new ArtRecipe(NARRATOR_IDLE, g, NARRATOR_SIZE, NARRATOR_SIZE, c, ui, p => PaintNarrator(p, speaking: false));
        yield return new ArtRecipe(NARRATOR_SPEAK, g, NARRATOR_SIZE, NARRATOR_SIZE, c, ui, p => PaintNarrator(p, speaking: true));
        // Unlike the other menu pieces, this one is anchored on an edge instead of its centre, the
        // edge its downward tip points to, so it can be placed right at its target.
        yield return new ArtRecipe(TUTORIAL_ARROW, g, 112, 128, new Vector2(0.5f, 0f), ui, PaintTutorialArrow);
        yield return new ArtRecipe(PLATFORM, g, 320, 96, c, ui, PaintPlatform);
        yield return new ArtRecipe(COVER, g, 256, 256, c, ui, PaintCover) { Tiles = Tiling.Both };
    }

    private static void PaintBackground(Painter p)
    {
        using var all = p.Bounds();
        p.FillLinear(all, new SKPoint(0, 0), new SKPoint(0, 576), new SKColor(0x2A, 0x1E, 0x5A), new SKColor(0x4A, 0x2A, 0x7A), new SKColor(0x7A, 0x3A, 0x8A));
        p.Noise(all, 2.5f / 1024, 2, 77, new SKColor(0xB0, 0x7A, 0xFF), 0.22f);
        // The fixed seed gives the same sky each time. The draws are taken in the order x, y,
        // size, opacity, so adding one in between moves all the later stars.
        var rng = new Random(3);
        for (int i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * 1024;
            var y = (float)rng.NextDouble() * 330;
            var r = 1.2f + (float)rng.NextDouble() * 2.5f;
            // Sizes run from 1.2 to 3.7 and only those above 3 become four-pointed sparkles. A
            // draw of 0.8 gives 3.2 and a sparkle; 0.5 gives 2.45 and a plain dot.
            using var star = r > 3 ? Shapes.Sparkle(x, y, r * 2.2f, r * 0.5f, 4) : Shapes.Circle(x, y, r);
            p.Fill(star, Ink.White.Alpha(0.5f + (float)rng.NextDouble() * 0.5f));
        }
        using var moon = Shapes.Circle(860, 110, 56);
        p.Glow(moon, new SKColor(0xFF, 0xF0, 0xC0, 0x80), 30);
        // The gradient's centre is up and to the left of the moon's own, which makes the disc look
        // round.
        p.FillRadial(moon, new SKPoint(840, 95), 70, new SKColor(0xFF, 0xFA, 0xE0), new SKColor(0xF8, 0xE0, 0xA8));
        // Far hills come before near ones, and both after the stars. The far ridge can rise only
        // to y 314, so stars, which reach down to 330, may end up behind it.
        using var far = Hills(576, 380, 60, 5, 1);
        p.Fill(far, new SKColor(0x3A, 0x22, 0x62));
        using var near = Hills(576, 450, 50, 4, 2);
        p.Fill(near, new SKColor(0x26, 0x16, 0x44));
        // A few arena tiles in the foreground so the menu belongs to the game.
        for (int i = 0; i < 16; i++)
        {
            // Sixteen slabs at a pitch of 64 fill the 1024 pixel width. They run to y 580, past
            // the canvas bottom at 576, so their lower edge is cut off.
            using var slab = Shapes.RoundRect(i * 64 + 2, 520, 60, 60, 6);
            p.FillVertical(slab, new SKColor(0x4E, 0x46, 0x70), new SKColor(0x32, 0x2C, 0x4C));
            p.Outline(slab, 3);
        }
        using var glowLine = Shapes.Rect(0, 514, 1024, 8);
        p.Glow(glowLine, new SKColor(0xC8, 0x8A, 0xFF, 0x70), 8);
    }

    /// <summary>
    /// Builds a closed silhouette from the bottom edge up to a wavy ridge; the caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Hills(float bottom, float baseY, float amplitude, int humps, int seed)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, bottom);
        var rng = new Random(seed);
        for (int x = 0; x <= 1024; x += 16)
        {
            // The sine is remapped to 0 to 1, so the ridge stays between baseY and baseY -
            // amplitude, less up to 6 pixels of jitter. The seed doubles as the wave's phase: with
            // base 380, amplitude 60 and seed 1, x 0 gives 380 - 60 * 0.92, about 325 before
            // jitter.
            var y = baseY - amplitude * (0.5f + 0.5f * MathF.Sin(x / 1024f * humps * MathF.PI * 2 + seed)) - (float)rng.NextDouble() * 6;
            b.LineTo(x, y);
        }
        b.LineTo(1024, bottom);
        b.Close();
        return b.Detach();
    }

    private static void PaintLogo(Painter p)
    {
        const float h = 92;
        var word = "LASTWAND";
        var w = StrokeFont.Measure(word, h);
        // Measuring the word keeps it centred if its text or height changes; the layout then
        // starts 20 pixels further left.
        var x0 = (p.Width - w) / 2f;
        using var letters = StrokeFont.Layout(word, x0 - 20, 74, h);
        p.Canvas.Save();
        p.Canvas.Translate(4, 12);
        // The title is one set of centre lines stroked repeatedly: shadow, ink, colour, highlight.
        // The order matters, since the wide strokes would bury the narrow ones.
        p.Stroke(letters, Ink.Shadow, 40);
        p.Canvas.Restore();
        p.Stroke(letters, Ink.Line, 40);
        // Runs between the top and bottom of the centre lines. The strokes reach 12.5 pixels past
        // them, where Clamp simply carries on the end colours.
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 74), new SKPoint(0, 74 + h),
            new[] { new SKColor(0xFF, 0xF4, 0xA0), Ink.Gold, new SKColor(0xFF, 0x8A, 0x3D) }, SKShaderTileMode.Clamp);
        // At 25 wide over 40 of ink, this leaves a 7.5 pixel dark rim around the letters.
        p.StrokeShader(letters, gradient, 25);
        p.Canvas.Save();
        p.Canvas.Translate(-3, -5);
        p.Stroke(letters, Ink.White.Alpha(0.45f), 6);
        p.Canvas.Restore();
        // A wand sweeping over the title with a sparkle at its tip.
        p.Transformed(p.Width - 110, 54, -35, 1.6f, () =>
        {
            // Shifts the wand so that point (48, 14) of its own drawing becomes the centre it is
            // turned and scaled about.
            p.Canvas.Translate(-48, -14);
            WandArt.PaintWandFor(p, 3);
        });
        // Placed by hand at the wand's tip, so it has to be moved along with the wand's position,
        // angle or scale.
        using var sparkle = Shapes.Sparkle(p.Width - 52, 22, 22, 5, 4);
        p.Glow(sparkle, new SKColor(0xD8, 0xB8, 0xFF, 0xC0), 8);
        p.Fill(sparkle, Ink.White);
        foreach (var (x, y, r) in new[] { (60f, 40f, 10f), (150f, 200f, 7f), (620f, 214f, 8f) })
        {
            using var s = Shapes.Sparkle(x, y, r, r * 0.25f, 4);
            p.Fill(s, Ink.White.Alpha(0.9f));
        }
    }

    /// <summary>
    /// Sizes itself from the canvas, leaving 4 pixels at the top and sides and 6 at the bottom,
    /// where the shadow falls. The radius should be above 6, because the inner line uses radius -
    /// 6.
    /// </summary>
    internal static void PaintPanel(Painter p, SKColor color, float radius)
    {
        using var panel = Shapes.RoundRect(4, 4, p.Width - 8, p.Height - 10, radius);
        p.SoftShadow(panel, 0, 4, 4);
        p.FillVertical(panel, color.Lighter(0.08f), color.Darker(0.1f));
        // Inset by 6 from the panel at the top and sides; taking the same 6 off the radius keeps
        // the two curves parallel in the upper corners.
        using var lip = Shapes.RoundRect(10, 10, p.Width - 20, p.Height - 24, radius - 6);
        p.Stroke(lip, Ink.White.Alpha(0.12f), 3);
        p.Outline(panel, 5);
    }

    private static void PaintPopup(Painter p)
    {
        // The frame is painted whole and the pale sheet laid over it, so the purple rim is what
        // stays visible around the sheet.
        using var frame = Shapes.RoundRect(6, 6, 180, 176, 44);
        p.SoftShadow(frame, 0, 6, 6);
        p.FillVertical(frame, new SKColor(0x8A, 0x6A, 0xE8), new SKColor(0x5A, 0x42, 0xB0));
        p.Outline(frame, 6);
        using var inner = Shapes.RoundRect(22, 22, 148, 142, 30);
        p.FillVertical(inner, new SKColor(0xF6, 0xF2, 0xFF), new SKColor(0xE4, 0xDC, 0xF8));
        p.Outline(inner, 4);
    }

    private static void PaintRibbon(Painter p)
    {
        // The points at x 16 and 176 cut a notch into both ends. Both lie inside the 64 pixel side
        // borders, so widening the header leaves their shape alone.
        using var ribbon = Shapes.Polygon(4, 14, 188, 14, 176, 40, 188, 66, 4, 66, 16, 40);
        p.Cartoon(ribbon, new SKColor(0xFF, 0x7E, 0xB6), 5);
    }

    /// <summary>
    /// Fakes depth with two plates of equal size, the dark one 6 pixels lower and 4 taller. On a 96
    /// pixel canvas the light plate ends at y 80 and the dark one at 90, so a 10 pixel rim shows.
    /// </summary>
    internal static void PaintButton(Painter p, SKColor color)
    {
        var w = p.Width;
        var h = p.Height;
        using var bottom = Shapes.RoundRect(4, 10, w - 8, h - 16, 26);
        p.SoftShadow(bottom, 0, 4, 4);
        p.Fill(bottom, color.Darker(0.35f));
        using var top = Shapes.RoundRect(4, 4, w - 8, h - 20, 26);
        p.FillVertical(top, color.Lighter(0.25f), color);
        using var shine = Shapes.RoundRect(14, 10, w - 28, (h - 20) * 0.32f, 12);
        p.Fill(shine, Ink.White.Alpha(0.35f));
        // Spans both plates, from y 4 to h - 6, so face and rim are held by one outline.
        using var outline = Shapes.RoundRect(4, 4, w - 8, h - 10, 26);
        p.Outline(outline, 5);
    }

    private static void PaintArrowButton(Painter p, bool left)
    {
        HudArt.PaintAbility(p, Ink.Gold, (q, x, y, r) =>
        {
            // The chevron is sized by the radius handed to the callback and points right;
            // mirroring about x turns it left without moving its centre.
            using var chevron = Shapes.Polyline(x - r * 0.25f, y - r * 0.6f, x + r * 0.35f, y, x - r * 0.25f, y + r * 0.6f);
            using var flipped = new SKPath();
            chevron.Transform(left ? SKMatrix.CreateScale(-1, 1, x, y) : SKMatrix.Identity, flipped);
            q.Stroke(flipped, Ink.Line, r * 0.55f);
            q.Stroke(flipped, Ink.White, r * 0.3f);
        });
    }

    /// <summary>
    /// A radius of 32, half the 64 pixel height, makes the ends full half circles. The knob is a
    /// separate picture, so it is not drawn here.
    /// </summary>
    private static void PaintTrack(Painter p, SKColor color)
    {
        using var track = Shapes.RoundRect(4, 8, 152, 64, 32);
        p.SoftShadow(track, 0, 3, 3);
        p.FillVertical(track, color.Darker(0.25f), color);
        p.Outline(track, 5);
    }

    private static void PaintSliderTrack(Painter p)
    {
        // Must keep the same shape, canvas and border as PaintSliderFill, or the fill would not
        // line up when laid over the track.
        using var track = Shapes.RoundRect(3, 6, 122, 20, 10);
        p.FillVertical(track, new SKColor(0x1A, 0x14, 0x2A), new SKColor(0x34, 0x2C, 0x4A));
        p.Outline(track, 3.5f);
    }

    private static void PaintSliderFill(Painter p)
    {
        using var fill = Shapes.RoundRect(3, 6, 122, 20, 10);
        p.FillVertical(fill, Ink.Gold.Lighter(0.3f), Ink.Gold.Darker(0.1f));
        p.Outline(fill, 3.5f);
    }

    private static void PaintTab(Painter p)
    {
        // Deliberately taller than its 96 pixel canvas: the clip at y 92 cuts off the lower
        // corners and outline, which leaves a flat, open bottom edge.
        using var tab = Shapes.RoundRect(4, 4, 120, 110, 28);
        p.Inside(Shapes.Rect(0, 0, 128, 92), () =>
        {
            p.FillVertical(tab, Ink.White, new SKColor(0xD8, 0xD0, 0xF0));
            p.Outline(tab, 5);
        });
    }

    private static void PaintCell(Painter p)
    {
        using var cell = Shapes.RoundRect(4, 4, 120, 118, 24);
        p.SoftShadow(cell, 0, 3, 3);
        p.FillVertical(cell, new SKColor(0xF4, 0xF0, 0xFF), new SKColor(0xD8, 0xD0, 0xF0));
        p.Outline(cell, 4);
    }

    private static void PaintCellFrame(Painter p)
    {
        using var outer = Shapes.RoundRect(4, 4, 120, 120, 24);
        using var inner = Shapes.RoundRect(13, 13, 102, 102, 16);
        // Cutting the inner shape out leaves a band 9 pixels wide with a clear middle, so a cell
        // beneath remains visible.
        using var ring = Shapes.Subtract(outer, inner);
        p.Fill(ring, Ink.White);
        p.Outline(ring, 3);
    }

    private static void PaintSwatch(Painter p)
    {
        using var disc = Shapes.Circle(48, 48, 38);
        p.SoftShadow(disc, 0, 3, 3);
        p.FillVertical(disc, Ink.White, new SKColor(0xD8, 0xD8, 0xE0));
        // The gloss comes before the outline so that the highlight cannot lighten the dark edge.
        p.Gloss(disc, 0.5f);
        p.Outline(disc, 5);
    }

    private static void PaintCustomSwatch(Painter p)
    {
        using var disc = Shapes.Circle(48, 48, 38);
        p.SoftShadow(disc, 0, 3, 3);
        // The first colour is repeated at the end, so the sweep closes on itself without a visible
        // seam.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(48, 48),
            new[] { new SKColor(0xFF, 0x40, 0x40), new SKColor(0xFF, 0xE0, 0x40), new SKColor(0x40, 0xE0, 0x60), new SKColor(0x40, 0xC8, 0xFF), new SKColor(0x90, 0x50, 0xFF), new SKColor(0xFF, 0x40, 0xC0), new SKColor(0xFF, 0x40, 0x40) });
        p.FillShader(disc, sweep);
        p.Gloss(disc, 0.4f);
        p.Outline(disc, 5);
        // Throws if no glyph has the key "plus", and does so only when this swatch is painted.
        IconArt.GLYPHS.First(gl => gl.Key == "plus").Paint(p, 48, 48, 22);
    }

    /// <summary>
    /// Angle gives hue and distance from the centre gives saturation. Code that turns a position
    /// into a colour has to use the same start and direction as this sweep.
    /// </summary>
    private static void PaintWheel(Painter p)
    {
        using var disc = Shapes.Circle(128, 128, 124);
        // Seven evenly spaced stops put red at the right (0 degrees), yellow at 60, green at 120
        // and so on, clockwise on a canvas whose y runs down.
        using var hue = SKShader.CreateSweepGradient(new SKPoint(128, 128),
            new[] { new SKColor(0xFF, 0, 0), new SKColor(0xFF, 0xFF, 0), new SKColor(0, 0xFF, 0), new SKColor(0, 0xFF, 0xFF), new SKColor(0, 0, 0xFF), new SKColor(0xFF, 0, 0xFF), new SKColor(0xFF, 0, 0) });
        p.FillShader(disc, hue);
        // White fades from solid in the centre to nothing at the rim. Halfway out, at 62 pixels,
        // pure red is mixed with about half white.
        p.FillRadial(disc, new SKPoint(128, 128), 124, Ink.White, Ink.White.Alpha(0));
        p.Outline(disc, 5);
    }

    private static void PaintValueBar(Painter p)
    {
        using var bar = Shapes.RoundRect(3, 3, 250, 26, 13);
        // The gradient starts and ends exactly at the bar's ends, 3 and 253, so the middle at x
        // 128 is half brightness.
        p.FillLinear(bar, new SKPoint(3, 0), new SKPoint(253, 0), new SKColor(0, 0, 0), Ink.White);
        p.Outline(bar, 3.5f);
    }

    private static void PaintPickerHandle(Painter p)
    {
        // The open centre lets the colour being picked show through the handle.
        using var ring = Shapes.Ring(24, 24, 18, 11);
        p.SoftShadow(ring, 0, 2, 2);
        p.Fill(ring, Ink.White);
        p.Outline(ring, 3);
    }

    private static void PaintInput(Painter p)
    {
        using var field = Shapes.RoundRect(4, 4, 120, 62, 22);
        p.FillVertical(field, new SKColor(0xE8, 0xE4, 0xF4), Ink.White);
        p.Outline(field, 4);
        // A faint dark strip under the top edge, along with the darker upper fill, makes the field
        // look sunken.
        using var shade = Shapes.RoundRect(10, 8, 108, 8, 4);
        p.Fill(shade, Ink.Line.Alpha(0.12f));
    }

    /// <summary>
    /// Works in 480 by 300 coordinates, which the recipe magnifies by 1.6 to 768 by 480; keep new
    /// shapes within the smaller size.
    /// </summary>
    private static void PaintModeCard(Painter p)
    {
        using var card = Shapes.RoundRect(6, 6, 468, 284, 36);
        p.SoftShadow(card, 0, 6, 6);
        p.Inside(card, () =>
        {
            using var all = p.Bounds();
            p.FillVertical(all, new SKColor(0x2E, 0x24, 0x52), new SKColor(0x1A, 0x14, 0x34));
            // A corner of the arena: slabs with a lava moat and a safe island.
            for (int y = 0; y < 6; y++)
            for (int x = 0; x < 10; x++)
            {
                // The island is columns 6 to 8 and rows 2 to 4, which is x 290 to 436 and y 128 to
                // 256. The two figures at (370, 200) and (330, 240) are placed to stand on it.
                var safe = x >= 6 && x <= 8 && y >= 2 && y <= 4;
                using var slab = Shapes.RoundRect(x * 50 - 10, 40 + y * 44, 46, 40, 6);
                var baseColor = safe ? new SKColor(0x3A, 0x9A, 0x8A) : new SKColor(0xE8, 0x4A, 0x1A);
                p.FillVertical(slab, baseColor.Lighter(0.1f), baseColor.Darker(0.15f));
                p.Outline(slab, 3, Ink.Line.Alpha(0.7f));
            }
            using var lavaGlow = Shapes.Rect(0, 40, 300, 270);
            // Added before the figures so that the glow texture colours the slabs and not the
            // characters.
            p.Noise(lavaGlow, 0.02f, 2, 5, new SKColor(0xFF, 0xD0, 0x40), 0.35f);
            CharacterArt.PaintFigure(p, SkinDesigns.Get(0), 1, new SKColor(0xFF, 0xD4, 0x3B), 370, 200, 0.9f);
            CharacterArt.PaintFigure(p, SkinDesigns.Get(3), 0, Ink.Red, 330, 240, 0.55f, mirror: true);
            CharacterArt.PaintFigure(p, SkinDesigns.Get(0), 4, new SKColor(0x4F, 0xD6, 0xF7), 120, 220, 0.6f, dead: true);
            CharacterArt.PaintFigure(p, SkinDesigns.Get(0), 0, new SKColor(0x9B, 0x5C, 0xF2), 200, 170, 0.6f);
            // Runs from beside the large figure to the one at x 200, and the burst marks its end.
            // These points are fixed, so moving a figure means moving them as well.
            using var beam = Shapes.Polyline(330, 150, 215, 130);
            p.Glow(beam, new SKColor(0x9E, 0xF0, 0xFF, 0xC0), 6);
            p.Stroke(beam, new SKColor(0xD8, 0xF8, 0xFF), 8);
            using var burst = Shapes.Sparkle(214, 130, 22, 7, 6);
            p.Fill(burst, Ink.White);
        });
        // Drawn after the clip has ended, so the outline keeps its full width instead of losing
        // its outer half.
        p.Outline(card, 6);
    }

    // The tail leaves the top-right corner towards a speaker standing to the right of the bubble and above it.
    private static void PaintSpeech(Painter p)
    {
        using var bubble = Shapes.RoundRect(6, 14, 142, 92, 36);
        using var tail = Shapes.Polygon(122, 20, 172, 4, 146, 50);
        // Merging bubble and tail first gives one shadow and one outline, with no line across the
        // place where they join.
        using var shape = Shapes.Union(bubble, tail);
        p.SoftShadow(shape, 0, 4, 4);
        p.FillVertical(shape, Ink.White, new SKColor(0xEC, 0xE8, 0xF8));
        p.Outline(shape, 5);
    }

    /// <summary>The narrator's canvas, the size the menu shows it at.</summary>
    public const int NARRATOR_SIZE = 420;

    private static void PaintNarrator(Painter p, bool speaking)
    {
        // Drawn in the coordinates of a figure standing at (128, 236) at 1.55 times its size, then placed so the
        // whole figure, from its shadow to the tip of its hat, sits inside the canvas.
        const float figureCentre = 128f, figureFeet = 236f, figureScale = 1.55f;
        // Enlarges the drawing so that the figure's final scale is 1.7: 1.55 * 1.097. Change the
        // 1.7 to resize figure, beard and mouth together.
        var fit = 1.7f / figureScale;
        p.Canvas.Save();
        p.Canvas.Translate(p.CentreX, p.Height - 47f);
        p.Canvas.Scale(fit);
        // Read the transforms from last to first: the feet move to the origin, the drawing is
        // scaled there, then set down 47 pixels above the bottom. On the 420 canvas the feet land
        // at (210, 373).
        p.Canvas.Translate(-figureCentre, -figureFeet);
        var wizard = SkinDesigns.Get(0);
        CharacterArt.PaintFigure(p, wizard, 1, new SKColor(0x9B, 0x5C, 0xF2), figureCentre, figureFeet, figureScale);
        // A white beard hides the lower face, and the mouth shows through it when speaking.
        using var beard = Shapes.Cloud(150, 170, 34, 7, 44);
        p.Cartoon(beard, new SKColor(0xF8, 0xF6, 0xFF), 4, shadow: false);
        // The only part that depends on speaking. Everything else is identical in both pictures,
        // so swapping them moves just the mouth.
        using var mouth = speaking ? Shapes.Ellipse(152, 160, 11, 9) : Shapes.Ellipse(152, 160, 10, 2.5f);
        p.Fill(mouth, new SKColor(0x5A, 0x1A, 0x3A));
        p.Outline(mouth, 3);
        p.Canvas.Restore();
    }

    private static void PaintTutorialArrow(Painter p)
    {
        using var arrow = Shapes.ArrowUp(56, 64, 88, 116);
        using var down = new SKPath();
        // Half a turn about the canvas centre (56, 64) makes the upward arrow point down while it
        // stays within the same area.
        arrow.Transform(SKMatrix.CreateRotationDegrees(180, 56, 64), down);
        p.Glow(down, new SKColor(0xFF, 0xE0, 0x80, 0x90), 6);
        p.Cartoon(down, Ink.Gold, 5);
    }

    private static void PaintPlatform(Painter p)
    {
        using var glow = Shapes.Ellipse(160, 48, 150, 38);
        // The gradient reaches zero alpha at 150 pixels, the ellipse's half width, so the light
        // fades out at its left and right ends.
        p.FillRadial(glow, new SKPoint(160, 48), 150, new[] { new SKColor(0xC8, 0x8A, 0xFF, 0xB0), new SKColor(0x8A, 0x5A, 0xE8, 0x60), new SKColor(0x8A, 0x5A, 0xE8, 0) }, new[] { 0f, 0.6f, 1f });
        using var disc = Shapes.Ellipse(160, 48, 110, 24);
        p.Stroke(disc, Ink.White.Alpha(0.6f), 4);
    }

    private static void PaintCover(Painter p)
    {
        using var all = p.Bounds();
        p.Fill(all, new SKColor(0x2A, 0x1E, 0x5A));
        p.Wrapped(() =>
        {
            for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                // Odd rows shift by half a step. Four rows and a 64 pixel pitch keep the stagger
                // regular across tile borders: the last star of an even row is at 208, and the
                // next tile's first is at 272.
                using var star = Shapes.Sparkle(x * 64 + (y % 2) * 32 + 16, y * 64 + 32, 10, 2.5f, 4);
                p.Fill(star, new SKColor(0x4A, 0x3A, 0x8A));
            }
        });
    }
}
