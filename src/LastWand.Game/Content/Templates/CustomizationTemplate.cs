/*
 * Builds the menu's customization screen as one tree of UI objects and wires it to a
 * CustomizationController, which receives the references the screen's logic works on. Build makes
 * the root and controller first, then the player panel, the pages, the tabs, the colour lock, the
 * colour window and the hint, and returns the root switched off. The order matters: the tabs and
 * the colour lock read controller.categories, so the pages must exist before them. Cells arrive as
 * lazy sequences of factory functions, which Page runs and lays out in a grid. Clicks, typing and
 * picked colours go back through listeners that call the controller.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Customization;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The customization screen of the menu: the preview with the nickname under it on the left, the tab bar and its
/// three pages of cells on the right, the custom colour window and the hint that refuses a colour over a skin.
/// It is built inactive; the lobby's customize button shows it.
/// </summary>
public static class CustomizationTemplate
{
    /// <summary>
    /// Taken from the settings rules, so the input field and those rules share one length.
    /// </summary>
    public const int NICKNAME_LIMIT = Flow.SettingsRules.NICKNAME_MAX_LENGTH;
    /// <summary>
    /// Used by both the note over the locked cells and the hint banner. It names a tab by its
    /// caption, so a new caption in TABS needs the same change here.
    /// </summary>
    public const string HINT_TEXT = "Colours only go on the Classic skin. Pick it in SKINS first.";

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    /// <summary>
    /// Centre of the pages panel, measured from the middle of the screen. The tabs, the colour
    /// window and the hint are placed from it too, so they move with it.
    /// </summary>
    private static readonly Vector2 PAGES_AT = new(420, -70);

    // The preview's scale and the height of its rectangle in the player panel (feet on the platform either way).
    private const float PREVIEW_SCALE = 1.55f;
    private const float PREVIEW_Y = 337f;
    private static readonly Vector2 PAGES_SIZE = new(920, 700);
    private const int COLUMNS = 5;
    private const float CELL = 150f;
    /// <summary>
    /// Distance between the centres of neighbouring cells; with cells of 150 it leaves a gap of 22.
    /// </summary>
    private const float CELL_STEP = 172f;

    /// <summary>
    /// The order is a contract: a tab's position is the index sent to OnBarButtonClick and the
    /// index of its page in controller.categories. Reorder both together, along with
    /// CustomizationController.COLORS, by which ColourLock finds the colour page.
    /// </summary>
    private static readonly (string Icon, string Caption, Key Hotkey)[] TABS =
    {
        ("palette", "COLOURS", Key.Digit1),
        ("hats", "HATS", Key.Digit2),
        ("skins", "SKINS", Key.Digit3),
    };

    /// <summary>
    /// The main controller serves only the home button; the tabs, cells, nickname field and picker
    /// talk to the CustomizationController created here.
    /// </summary>
    public static GameObject Build(Transform canvas, MainController main)
    {
        var rect = UIElement.CreateStretched("Customization", canvas);
        rect.GameObject.AddComponent<SafeAreaFitter>();
        var root = rect.GameObject;
        var controller = root.AddComponent<CustomizationController>();
        controller.skinsUIDataSO = GameCatalogues.SkinPreviewTemplates();

        PopupParts.Button("HomeButton", root.Transform, MenuArt.BUTTON_ROUND, new Vector2(0f, 1f), new Vector2(120, -120), new Vector2(140, 140),
            Key.Escape, main.OnHomeButtonClick);
        // The last child is the home button just made, so nothing may be added to the root between
        // these two calls, or the icon would land on another object.
        Icon(root.Transform.Children[^1], "home", 84);
        PopupParts.Label("Title", root.Transform, "CUSTOMIZE", 72, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(900, 110),
            bold: true, outline: 4f);

        BuildPlayerPanel(root.Transform, controller);

        var pages = PopupParts.Picture("Pages", root.Transform, MenuArt.PANEL, CENTRE, PAGES_AT, PAGES_SIZE, sliced: true);
        controller.categories = new[]
        {
            Page(pages.Transform, "Colours", ColourCells(controller)),
            Page(pages.Transform, "Hats", HatCells(controller)),
            Page(pages.Transform, "Skins", SkinCells(controller)),
        };
        // ToArray runs the Select at once, so each tab is built a single time and the loop below
        // can give it the page with the same index.
        controller.barButtons = TABS.Select((tab, i) => Tab(root.Transform, controller, i, tab.Icon, tab.Caption, tab.Hotkey)).ToArray();
        for (var i = 0; i < controller.barButtons.Length; i++) controller.barButtons[i].category = controller.categories[i];

        ColourLock(controller);
        BuildColourWindow(root.Transform, controller);
        controller.colorHint = BuildHint(root.Transform);

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the left side and hands the controller two things from it: the rectangle that holds
    /// the preview and the nickname input.
    /// </summary>
    private static void BuildPlayerPanel(Transform root, CustomizationController controller)
    {
        var panel = PopupParts.Picture("PlayerPanel", root, MenuArt.PANEL_DARK, CENTRE, new Vector2(-500, 20), new Vector2(640, 700), sliced: true);
        PopupParts.Picture("Platform", panel.Transform, MenuArt.PLATFORM, CENTRE, new Vector2(0, -270), new Vector2(440, 115)).preserveAspect = true;
        // The preview places itself below the middle of this rectangle; the rectangle sits high and is scaled up
        // so the feet land on the platform, and no more than lets the tallest hat (the horned helmet) stay inside the panel.
        var section = UIElement.Create("PlayerSection", panel.Transform, CENTRE, new Vector2(0, PREVIEW_Y), new Vector2(600, 600));
        // The scale also stretches the preview's distance from the rectangle's middle: a point 100
        // below it lands at 337 - 155 = 182 in the panel. Changing PREVIEW_SCALE alone therefore
        // moves the feet off the platform; adjust PREVIEW_Y with it.
        section.Transform.LocalScale = new Vector3(PREVIEW_SCALE, PREVIEW_SCALE, 1f);
        controller.playerSection = section;

        var field = PopupParts.Picture("NicknameField", root, MenuArt.INPUT_FIELD, CENTRE, new Vector2(-500, -415), new Vector2(640, 110), sliced: true);
        // The background is what a click on the field hits, and it serves as the input's target
        // graphic below.
        field.raycastTarget = true;
        var text = PopupParts.Label("Text", field.Transform, "", 48, PopupParts.INK, CENTRE, Vector2.Zero, new Vector2(580, 90), bold: true);
        // Keeps a long name on one line instead of breaking it inside the field.
        text.wrap = false;
        var empty = PopupParts.Label("Placeholder", field.Transform, "Your nickname", 44, new Color(0.1f, 0.06f, 0.18f, 0.4f), CENTRE, Vector2.Zero, new Vector2(580, 90));
        var input = field.GameObject.AddComponent<InputField>();
        input.targetGraphic = field;
        input.textComponent = text;
        input.emptyHint = empty;
        input.characterLimit = NICKNAME_LIMIT;
        // The KeyHint label below spells out this key, so change both together.
        input.hotkey = Key.N;
        input.onValueChanged.AddListener(controller.ChangeNickname);
        input.onEndEdit.AddListener(controller.EndNicknameEdit);
        controller.nicknameInputField = input;

        // The frame round the field while it takes letters, the letters against the limit, and the key that selects it.
        var focus = PopupParts.Picture("Focus", field.Transform, MenuArt.CELL_FRAME, CENTRE, Vector2.Zero, new Vector2(664, 134), sliced: true);
        focus.color = PopupParts.GOLD;
        // Moved to the front of the child list so it draws beneath the text and placeholder, which
        // were added before it.
        focus.Transform.SetSiblingIndex(0);
        focus.GameObject.SetActive(false);
        var counter = PopupParts.Label("Counter", field.Transform, "", 28, PopupParts.CREAM, new Vector2(1f, 0f), new Vector2(-60, -22),
            new Vector2(110, 40), TextAnchor.MiddleRight, bold: true, outline: 3f);
        PopupParts.Label("KeyHint", field.Transform, "N", 30, PopupParts.GOLD, new Vector2(0f, 0f), new Vector2(36, -22), new Vector2(60, 40),
            bold: true, outline: 3f);
        var view = field.GameObject.AddComponent<NicknameFieldView>();
        view.input = input;
        view.counter = counter;
        view.focusFrame = focus.GameObject;
    }

    /// <summary>The selected tab and the selected cell's frame: the gold of the menu's titles and ribbons.</summary>
    public static readonly Color SELECTED = PopupParts.GOLD;

    /// <summary>
    /// Makes one tab: a button that reports its index, a BarButtonUI that gets the button's graphic
    /// and the selection colour, and an animator with the alert clip. The tab's page is not set
    /// here; Build assigns it afterwards.
    /// </summary>
    private static BarButtonUI Tab(Transform root, CustomizationController controller, int index, string icon, string caption, Key hotkey)
    {
        // The tabs are centred on the pages panel, 62 above its top edge: indexes 0, 1 and 2 give
        // x = 120, 420 and 720, all at y = -70 + 350 + 62 = 342. Subtracting 1 centres the row
        // only for three tabs.
        var at = PAGES_AT + new Vector2((index - 1) * 300, PAGES_SIZE.Y / 2 + 62);
        var button = PopupParts.Button("Tab." + caption, root, MenuArt.TAB, CENTRE, at, new Vector2(290, 120), hotkey,
            () => controller.OnBarButtonClick(index), sliced: true);
        var tab = button.GameObject.AddComponent<BarButtonUI>();
        // The cast needs the button's target graphic to be an Image; another kind of graphic would
        // throw here.
        tab.frame = (Image)button.targetGraphic!;
        tab.selectColor = SELECTED;
        tab.animator = button.GameObject.AddComponent<Animator>();
        var motion = button.GameObject.AddComponent<AnimatorMotion>();
        motion.animator = tab.animator;
        // The tab jumps to 1.15 of its size and shrinks back; OutBack runs a little past the end
        // value, so it dips just under full size before settling.
        motion.clips.Add(new MotionClip(BarButtonUI.AlertTrigger, 0.3f) { FromScale = 1.15f, ToScale = 1f, ScaleEase = Ease.OutBack });
        Icon(button.Transform, icon, 64, new Vector2(-95, 4));
        PopupParts.Label("Label", button.Transform, caption, 36, Color.White, CENTRE, new Vector2(35, 4), new Vector2(190, 70), bold: true, outline: 3f);
        return tab;
    }

    /// <summary>
    /// Runs the cell factories against the page's content holder and places the results in sequence
    /// order, left to right, then down. Each factory must return an object with a RectTransform; an
    /// empty sequence gives an empty page.
    /// </summary>
    private static CategoryUI Page(Transform pages, string name, IEnumerable<Func<Transform, GameObject>> cells)
    {
        var page = UIElement.CreateStretched(name, pages);
        var holder = UIElement.CreateStretched("Content", page.Transform);
        var i = 0;
        foreach (var cell in cells)
        {
            var go = cell(holder.Transform);
            var rect = go.GetComponent<RectTransform>()!;
            // Columns are centred on zero, at x = -344, -172, 0, 172 and 344; the integer division
            // picks the row, at y = 200, 28, -144 and so on. Cell 7 is column 2 of row 1 and lands
            // at (0, 28).
            rect.anchoredPosition = new Vector2((i % COLUMNS - (COLUMNS - 1) / 2f) * CELL_STEP, 200 - i / COLUMNS * CELL_STEP);
            i++;
        }
        var category = page.GameObject.AddComponent<CategoryUI>();
        category.contentHolder = holder.Transform;
        // Called after the loop, when the cells are already under the holder.
        category.CollectContent();
        return category;
    }

    /// <summary>
    /// As an iterator it touches neither the palette nor a cell until Page enumerates it. The loop
    /// bound is inclusive, so the last cell is the custom colour, and the palette needs at least
    /// CUSTOM_COLOR_INDEX entries.
    /// </summary>
    private static IEnumerable<Func<Transform, GameObject>> ColourCells(CustomizationController controller)
    {
        var palette = GameCatalogues.Colors().colors;
        for (var i = 0; i <= CustomizationController.CUSTOM_COLOR_INDEX; i++)
        {
            // A separate copy for each cell: the click handler runs long after the loop, when i
            // itself has moved past the last cell.
            var index = i;
            var isCustom = index == CustomizationController.CUSTOM_COLOR_INDEX;
            var color = isCustom ? new Color32(255, 255, 255) : palette[index];
            yield return holder =>
            {
                var cell = Cell<ItemUI>(holder, "Colour." + index, () => controller.OnChangeColorButtonClick(index), out var content);
                cell.color = color;
                var swatch = PopupParts.Picture("Swatch", content, isCustom ? MenuArt.SWATCH_CUSTOM : MenuArt.SWATCH, CENTRE, Vector2.Zero, new Vector2(104, 104));
                // The custom cell leaves its swatch picture untinted; the white chosen above goes
                // only into the cell's own colour.
                if (!isCustom) swatch.color = color.ToColor();
                return cell.GameObject;
            };
        }
    }

    /// <summary>
    /// One cell per hat in catalogue order. The same index goes to the controller on a click and to
    /// CharacterArt.HatTitle, so titles and hats must keep the same order.
    /// </summary>
    private static IEnumerable<Func<Transform, GameObject>> HatCells(CustomizationController controller)
    {
        var hats = GameCatalogues.Hats().hats;
        for (var i = 0; i < hats.Count; i++)
        {
            var index = i;
            yield return holder =>
            {
                var cell = Cell<HatItemUI>(holder, "Hat." + index, () => controller.OnChangeHatButtonClick(index), out var content);
                cell.hat = hats[index];
                cell.title = CharacterArt.HatTitle(index);
                var picture = UIElement.Create("Picture", content, CENTRE, Vector2.Zero, new Vector2(116, 116)).GameObject.AddComponent<Image>();
                picture.sprite = hats[index];
                picture.preserveAspect = true;
                // Lets a click pass through to the cell's background, which is the button's
                // graphic.
                picture.raycastTarget = false;
                return cell.GameObject;
            };
        }
    }

    /// <summary>
    /// One cell per skin, counted by CharacterArt; a single index selects the title, the icon and
    /// the argument of the click.
    /// </summary>
    private static IEnumerable<Func<Transform, GameObject>> SkinCells(CustomizationController controller)
    {
        for (var i = 0; i < CharacterArt.SkinCount; i++)
        {
            var index = i;
            yield return holder =>
            {
                var cell = Cell<SkinItemUI>(holder, "Skin." + index, () => controller.OnChangeSkinButtonClick(index), out var content);
                cell.index = index;
                cell.title = CharacterArt.SkinTitle(index);
                PopupParts.Picture("Icon", content, CharacterArt.Icon(index), CENTRE, Vector2.Zero, new Vector2(120, 120)).preserveAspect = true;
                return cell.GameObject;
            };
        }
    }

    /// <summary>A cell: a pressable background (child 0) holding the picture, and the selection frame above it (child 1).</summary>
    private static T Cell<T>(Transform holder, string name, Action onClick, out Transform content) where T : ItemUI, new()
    {
        // The position is zero only for the moment; Page sets the real one from the cell's place
        // in the sequence.
        var rect = UIElement.Create(name, holder, CENTRE, Vector2.Zero, new Vector2(CELL, CELL));
        var background = PopupParts.Picture("Background", rect.Transform, MenuArt.CELL, CENTRE, Vector2.Zero, new Vector2(CELL, CELL), sliced: true);
        background.raycastTarget = true;
        var frame = PopupParts.Picture("Frame", rect.Transform, MenuArt.CELL_FRAME, CENTRE, Vector2.Zero, new Vector2(CELL, CELL), sliced: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.onClick.AddListener(onClick);
        var item = rect.GameObject.AddComponent<T>();
        item.frame = frame;
        item.selectColor = SELECTED;
        // Callers put their picture inside the background, not beside it, which keeps it below the
        // frame and leaves the frame as child 1.
        content = background.Transform;
        return item;
    }

    /// <summary>
    /// Builds the colour window centred over the pages and leaves it hidden. Colours reach the
    /// controller through the picker's change event, so the close button only hides the window; it
    /// neither applies nor reverts a colour.
    /// </summary>
    private static void BuildColourWindow(Transform root, CustomizationController controller)
    {
        var window = PopupParts.Picture("CustomColorWindow", root, MenuArt.POPUP, CENTRE, PAGES_AT, new Vector2(720, 620), sliced: true);
        // The window takes the pointer itself, so clicks on its empty parts do not fall through to
        // the cells beneath.
        window.raycastTarget = true;
        PopupParts.Label("Title", window.Transform, "CUSTOM COLOUR", 44, PopupParts.GOLD, CENTRE, new Vector2(-40, 250), new Vector2(560, 70), bold: true, outline: 3f);
        var close = PopupParts.Button("CloseButton", window.Transform, MenuArt.BUTTON_CLOSE, CENTRE, new Vector2(300, 250), new Vector2(90, 90), Key.X,
            () => window.GameObject.SetActive(false));
        close.GameObject.name = "CloseButton";

        var area = UIElement.Create("SaturationValue", window.Transform, CENTRE, new Vector2(-110, -30), new Vector2(400, 400));
        // Three layers blend by drawing order: the flat hue, white fading to clear, then clear
        // fading to black. The pure hue shows where both upper layers are clear, and full black
        // hides whatever lies under it, so the order must stay.
        var hueTint = Fill(area.Transform, "Hue", PickerSprites.White);
        // Fill turns pointer hits off; this bottom layer turns them back on, so the whole square
        // answers through one graphic.
        hueTint.raycastTarget = true;
        Fill(area.Transform, "Saturation", PickerSprites.WhiteToClear);
        Fill(area.Transform, "Value", PickerSprites.ClearToBlack);
        // Anchored at the area's lower-left corner rather than its centre, so the handle's
        // position counts from that corner; the hue strip's handle works the same way.
        var areaHandle = UIElement.Create("Handle", area.Transform, Vector2.Zero, Vector2.Zero, new Vector2(48, 48));
        areaHandle.GameObject.AddComponent<Image>(h => { h.sprite = GameArt.Get(MenuArt.PICKER_HANDLE); h.raycastTarget = false; });

        var strip = UIElement.Create("HueStrip", window.Transform, CENTRE, new Vector2(150, -30), new Vector2(64, 400));
        strip.GameObject.AddComponent<Image>(s => s.sprite = PickerSprites.HueStrip);
        var stripHandle = UIElement.Create("Handle", strip.Transform, Vector2.Zero, Vector2.Zero, new Vector2(20, 16));
        stripHandle.GameObject.AddComponent<Image>(h => { h.sprite = PickerSprites.White; h.raycastTarget = false; });

        var preview = PopupParts.Picture("Preview", window.Transform, MenuArt.SWATCH, CENTRE, new Vector2(275, -30), new Vector2(110, 110));

        var picker = window.GameObject.AddComponent<ColorPicker>();
        picker.saturationValueArea = area;
        picker.saturationValueHandle = areaHandle;
        picker.hueArea = strip;
        picker.hueHandle = stripHandle;
        picker.hueImage = hueTint;
        picker.preview = preview;
        // ChangeCustomColor takes no argument, so the colour carried by the event is dropped here.
        picker.onColorChanged.AddListener(_ => controller.ChangeCustomColor());
        controller.colorPicker = picker;
        controller.customColorWindow = window.GameObject;
        window.GameObject.SetActive(false);
    }

    // The colour cells dim under a skin that takes no colour, and a note over them says why before any click.
    private static void ColourLock(CustomizationController controller)
    {
        // The canvas group goes on the cell holder and the note on the page itself, so dimming the
        // cells leaves the note at full strength and the note does not become one of the holder's
        // children.
        var page = controller.categories[CustomizationController.COLORS];
        var holder = page.contentHolder!;
        controller.colorCellsGroup = holder.GameObject.AddComponent<CanvasGroup>();
        var note = PopupParts.Picture("LockedNote", page.Transform, HudArt.HINT_BANNER, CENTRE, new Vector2(0, 0), new Vector2(820, 130), sliced: true);
        PopupParts.Label("Message", note.Transform, HINT_TEXT, 31, PopupParts.CREAM, CENTRE, Vector2.Zero, new Vector2(780, 110), bold: true, outline: 2f);
        note.GameObject.SetActive(false);
        controller.colorsLockedNote = note.GameObject;
    }

    /// <summary>
    /// Builds the banner that appears when a colour is refused. It stays active and is hidden by
    /// alpha alone, with clips on the animator to bring it in and out, unlike the locked note,
    /// which is switched on and off.
    /// </summary>
    private static ColorHint BuildHint(Transform root)
    {
        // The height works out as -70 - 350 + 78 = -342, which is 78 above the lower edge of the
        // pages panel.
        var banner = PopupParts.Picture("ColorHint", root, HudArt.HINT_BANNER, CENTRE, PAGES_AT + new Vector2(0, -PAGES_SIZE.Y / 2 + 78), new Vector2(880, 100), sliced: true);
        PopupParts.Label("Message", banner.Transform, HINT_TEXT, 31, PopupParts.CREAM, CENTRE, Vector2.Zero, new Vector2(830, 84), bold: true, outline: 2f);
        var group = banner.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        // Without this the banner would swallow clicks meant for the cells under it, even while
        // invisible.
        group.blocksRaycasts = false;
        var animator = banner.GameObject.AddComponent<Animator>();
        var motion = banner.GameObject.AddComponent<AnimatorMotion>();
        motion.animator = animator;
        motion.target = banner.Transform;
        motion.canvasGroup = group;
        motion.clips.Add(MotionClip.FadeIn(0.3f));
        // Set together with the fade-in and played in its place: the banner fades in as it settles from a little larger.
        motion.clips.Add(new MotionClip(ColorHint.AppearRight, 0.35f) { FromAlpha = 0f, ToAlpha = 1f, FromScale = 1.08f, ToScale = 1f, ScaleEase = Ease.OutBack });
        // The length comes from ColorHint's own constant, so the clip and that class agree on the
        // time.
        motion.clips.Add(MotionClip.FadeOut(ColorHint.FADE_OUT_TIME));
        var hint = banner.GameObject.AddComponent<ColorHint>();
        hint.animator = animator;
        hint.canvasGroup = group;
        return hint;
    }

    /// <summary>
    /// Stretches a sprite over the whole parent with pointer hits off, so stacked layers do not
    /// compete for the pointer; a caller that wants hits turns them on itself.
    /// </summary>
    private static Image Fill(Transform parent, string name, Engine.Rendering.Sprite sprite)
    {
        var image = UIElement.CreateStretched(name, parent).GameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Adds a square icon that ignores the pointer, so the button under it still gets the click;
    /// without a position it sits at the parent's centre.
    /// </summary>
    private static void Icon(Transform parent, string key, float size, Vector2 at = default)
    {
        var image = UIElement.Create("Icon", parent, CENTRE, at, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(IconArt.Name(key));
        image.raycastTarget = false;
    }
}
