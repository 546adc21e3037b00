/*
 * Builds a scrollable page of sound and sprite tiles. Build sets up the canvas, the title lines, a
 * masked viewport and the controller that plays sounds, then stacks the sections inside the
 * viewport's content. The running y ties the sections together: each one receives the distance
 * from the content's top at which it starts and returns where the next may start. That distance
 * grows downwards and is negated when an element is placed. The content's height is known only
 * after the last section, so it is set at the end.
 */
using System.Numerics;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.Rendering;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Gallery;
using TextAnchor = LastWand.Engine.UI.TextAnchor;

namespace LastWand.Game.Content.Scenes;

/// <summary>
/// The artists' view of the content: every painted sprite with its name on a scrollable grid, grouped, and a
/// tile per synthesised sound that plays it when clicked (loops start and stop on a click). Scroll with the
/// wheel, by dragging, or with the arrow, page and home/end keys.
/// </summary>
public static class GalleryScene
{
    public const string NAME = "Gallery";

    /// <summary>
    /// Sizes are in canvas units, not window pixels. A column is TILE_WIDTH + GAP = 226 wide, and a
    /// row is the tile's height plus GAP.
    /// </summary>
    private const float TILE_WIDTH = 212f;
    private const float TILE_HEIGHT = 252f;
    private const float SOUND_HEIGHT = 124f;
    private const float GAP = 14f;
    /// <summary>
    /// The step from a section's heading to its first row; the heading's own box is 12 lower than
    /// this, which leaves the space between them.
    /// </summary>
    private const float HEADER = 64f;
    /// <summary>
    /// The longest side a picture may have. Its frame is 10 larger, so 190 of the tile's 212 width;
    /// with the 8 above it, the frame leaves 54 of the tile's 252 height for the captions.
    /// </summary>
    private const float PICTURE = 180f;

    private static readonly Color Backdrop = new(0.09f, 0.075f, 0.15f, 1f);
    private static readonly Color TileColor = new(0.17f, 0.145f, 0.26f, 1f);
    private static readonly Color PictureColor = new(0.24f, 0.21f, 0.34f, 1f);
    private static readonly Color Caption = new(0.93f, 0.91f, 1f, 1f);
    private static readonly Color Detail = new(0.65f, 0.62f, 0.78f, 1f);
    private static readonly Color Heading = new(1f, 0.79f, 0.24f, 1f);

    public static void Build(World world)
    {
        var art = GameArt.Load(world.Log);
        GameSounds.StartMaking(world.Log);

        var canvas = UIElement.CreateCanvas("Gallery Canvas", new Vector2(1920, 1080));
        var root = canvas.Transform;
        var backdrop = UIElement.CreateStretched("Backdrop", root).GameObject.AddComponent<Image>();
        backdrop.color = Backdrop;

        var title = Label(root, "Title", "Gallery", 44, Heading, TextAnchor.UpperLeft);
        Place(title.RectTransform!, new Vector2(0, 1), new Vector2(32, -18), new Vector2(900, 60));
        var summary = Label(root, "Summary", $"{art.Count} sprites · {GameSounds.Set.Count} sounds · scroll with the wheel, a drag or the arrow keys; click a sound to hear it",
            22, Detail, TextAnchor.UpperLeft);
        Place(summary.RectTransform!, new Vector2(0, 1), new Vector2(34, -76), new Vector2(1800, 32));

        var viewport = UIElement.Create("Viewport", root);
        viewport.SetAnchors(Vector2.Zero, Vector2.One);
        // With the anchors stretched, sizeDelta is the difference from the parent's size. Given a
        // centred pivot, the shift below leaves 24 free at each side, 132 at the top for the title
        // and summary, and 12 at the bottom.
        viewport.sizeDelta = new Vector2(-48, -144);
        viewport.anchoredPosition = new Vector2(0, -60);
        var viewImage = viewport.GameObject.AddComponent<Image>();
        viewImage.color = new Color(0.12f, 0.1f, 0.19f, 1f);
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.scrollSensitivity = 90f;

        var content = UIElement.Create("Content", viewport.Transform);
        // Anchored along the viewport's top edge with the pivot at the top: the width follows the
        // viewport, and setting the height extends the content downwards only.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.pivot = new Vector2(0.5f, 1);
        scroll.content = content;

        var controller = canvas.GameObject.AddComponent<GalleryController>();
        controller.scroll = scroll;
        // One-shot sounds and loops get an AudioSource each, two components on the canvas object.
        controller.effects = canvas.GameObject.AddComponent<AudioSource>();
        controller.loops = canvas.GameObject.AddComponent<AudioSource>();

        // As many columns as fit the window's width in canvas units when the scene is built.
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        // The screen width is in pixels, so it is divided by the scale factor to compare it with
        // tile sizes in canvas units.
        var canvasWidth = world.Screen.Width / scaler.ComputeScaleFactor(world.Screen);
        // The 48 is the viewport's side margins and the one GAP stands before the first column. A
        // canvas 1920 wide gives 1858 / 226, so 8 columns. The minimum of 3 also keeps the column
        // count from reaching zero, by which the sections divide; in a narrow window the columns
        // may run past the viewport's edge.
        var columns = Math.Max(3, (int)((canvasWidth - 48 - GAP) / (TILE_WIDTH + GAP)));
        var y = GAP;
        y = SoundSection(content.Transform, controller, columns, y);
        foreach (var group in ArtGroups.ALL)
        {
            var sprites = art.Group(group);
            // An empty group is skipped before its heading, which would otherwise take up HEADER
            // with nothing under it.
            if (sprites.Count == 0) continue;
            y = SpriteSection(content.Transform, group, sprites, columns, y);
        }
        // Each section already ends with a GAP after its last row, so the bottom margin is 28. The
        // zero width adds nothing to the stretched anchors.
        content.sizeDelta = new Vector2(0, y + GAP);
    }

    private static float SpriteSection(Transform content, string group, IReadOnlyList<Sprite> sprites, int columns, float y)
    {
        y = SectionHeading(content, $"{group} · {sprites.Count} sprites", y);
        for (int i = 0; i < sprites.Count; i++)
        {
            // Tiles fill row by row. With 8 columns, index 9 falls in column 1 of row 1: x = 14 +
            // 226 = 240, one row step of 266 below the section's first row.
            var x = GAP + (i % columns) * (TILE_WIDTH + GAP);
            var row = y + (i / columns) * (TILE_HEIGHT + GAP);
            SpriteTile(content, sprites[i], new Vector2(x, -row));
        }
        // Integer division that rounds up, so a partly filled last row counts in full: 10 sprites
        // in 8 columns give 17 / 8 = 2 rows, and 16 give 23 / 8 = 2 as well.
        return y + ((sprites.Count + columns - 1) / columns) * (TILE_HEIGHT + GAP);
    }

    /// <summary>
    /// The same grid as SpriteSection with lower tiles. With no recipes the row count is 0 and the
    /// next section starts right under the heading.
    /// </summary>
    private static float SoundSection(Transform content, GalleryController controller, int columns, float y)
    {
        var recipes = GameSounds.Set.Recipes;
        y = SectionHeading(content, $"sounds · {recipes.Count} clips (loops start and stop on a click)", y);
        for (int i = 0; i < recipes.Count; i++)
        {
            var x = GAP + (i % columns) * (TILE_WIDTH + GAP);
            var row = y + (i / columns) * (SOUND_HEIGHT + GAP);
            SoundTile(content, controller, recipes[i], new Vector2(x, -row));
        }
        return y + ((recipes.Count + columns - 1) / columns) * (SOUND_HEIGHT + GAP);
    }

    private static float SectionHeading(Transform content, string text, float y)
    {
        var heading = Label(content, "Heading", text, 30, Heading, TextAnchor.MiddleLeft);
        Place(heading.RectTransform!, new Vector2(0, 1), new Vector2(GAP + 4, -y), new Vector2(1800, HEADER - 12));
        return y + HEADER;
    }

    private static void SpriteTile(Transform content, Sprite sprite, Vector2 at)
    {
        var tile = UIElement.Create(sprite.Name, content);
        Place(tile, new Vector2(0, 1), at, new Vector2(TILE_WIDTH, TILE_HEIGHT));
        var background = tile.GameObject.AddComponent<Image>();
        background.color = TileColor;
        // The tile's images are taken out of raycasts, so that they don't stand between the
        // pointer and the scrolling viewport.
        background.raycastTarget = false;

        var frame = UIElement.Create("Frame", tile.Transform);
        // Place positions the top-left corner, so centring under a middle anchor means moving left
        // by half the frame's width, here 95.
        Place(frame, new Vector2(0.5f, 1), new Vector2(-(PICTURE + 10) / 2, -8), new Vector2(PICTURE + 10, PICTURE + 10));
        var frameImage = frame.GameObject.AddComponent<Image>();
        frameImage.color = PictureColor;
        frameImage.raycastTarget = false;

        // Large sprites are shown whole, small ones a little larger so their detail reads.
        var scale = Math.Min(PICTURE / sprite.Width, PICTURE / sprite.Height);
        // The smaller ratio fits both sides into PICTURE; the cap then limits enlarging. A 360×180
        // sprite is halved to 180×90, a 64×64 one stays at its size, and a 48×48 one is doubled to
        // 96×96.
        scale = Math.Min(scale, sprite.Width <= 48 && sprite.Height <= 48 ? 2f : 1f);
        var picture = UIElement.Create("Picture", frame.Transform);
        picture.sizeDelta = new Vector2(sprite.Width * scale, sprite.Height * scale);
        var image = picture.GameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;

        var name = Label(tile.Transform, "Name", sprite.Name, 17, Caption, TextAnchor.MiddleCenter);
        Place(name.RectTransform!, new Vector2(0, 0), new Vector2(4, 30), new Vector2(TILE_WIDTH - 8, 26));
        var size = Label(tile.Transform, "Size", $"{sprite.Width}×{sprite.Height} · {sprite.PixelsPerUnit:0} px/unit", 14, Detail, TextAnchor.MiddleCenter);
        Place(size.RectTransform!, new Vector2(0, 0), new Vector2(4, 6), new Vector2(TILE_WIDTH - 8, 22));
    }

    private static void SoundTile(Transform content, GalleryController controller, SoundRecipe recipe, Vector2 at)
    {
        var tile = UIElement.Create(recipe.Name, content);
        Place(tile, new Vector2(0, 1), at, new Vector2(TILE_WIDTH, SOUND_HEIGHT));
        var image = tile.GameObject.AddComponent<Image>();
        // The button's colour tells the two kinds apart: green for a loop, blue for a sound that
        // plays once. Unlike in a sprite tile, raycastTarget is left alone here, as the button has
        // to receive clicks.
        image.sprite = GameArt.Get(recipe.Loops ? MenuArt.BUTTON_GREEN : MenuArt.BUTTON_BLUE);
        image.type = ImageType.Sliced;
        var button = tile.GameObject.AddComponent<Button>();
        // The click handler runs long after this method has returned. It captures these locals,
        // which are new for each call, so every tile plays its own sound.
        var name = recipe.Name;
        var loops = recipe.Loops;
        button.onClick.AddListener(() => controller.Play(name, loops));

        var icon = UIElement.Create("Icon", tile.Transform);
        Place(icon, new Vector2(0, 0.5f), new Vector2(14, 30), new Vector2(52, 52));
        var iconImage = icon.GameObject.AddComponent<Image>();
        // Only the group spelled exactly "music" gets the music icon; any other group falls back
        // to the sound icon.
        iconImage.sprite = GameArt.Get(IconArt.Name(recipe.Group == "music" ? "music" : "sound"));
        iconImage.raycastTarget = false;

        var label = Label(tile.Transform, "Name", recipe.Name, 17, Caption, TextAnchor.MiddleLeft);
        // The text starts 6 after the icon's right edge (14 + 52) and ends 8 before the tile's.
        // The kind below uses the same column.
        Place(label.RectTransform!, new Vector2(0, 0.5f), new Vector2(72, 2), new Vector2(TILE_WIDTH - 80, 30));
        var kind = Label(tile.Transform, "Kind", loops ? $"{recipe.Group} · loop" : recipe.Group, 15, Caption, TextAnchor.MiddleLeft);
        Place(kind.RectTransform!, new Vector2(0, 0.5f), new Vector2(72, -26), new Vector2(TILE_WIDTH - 80, 24));
    }

    /// <summary>
    /// Creates the text without a position or size; callers pass its RectTransform to Place.
    /// Wrapping is off, so a long name stays on one line.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, float size, Color color, TextAnchor alignment)
    {
        var rt = UIElement.Create(name, parent);
        var label = rt.GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.wrap = false;
        return label;
    }

    /// <summary>Places an element by its top-left corner (or the anchor's corner) with a size.</summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With both anchors on one point, sizeDelta is the element's plain size. The pivot at the
        // top-left makes position the place of that corner relative to the anchor, with negative y
        // going down.
        rt.SetAnchors(anchor, anchor);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }
}
