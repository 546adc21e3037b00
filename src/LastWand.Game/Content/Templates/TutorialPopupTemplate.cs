using System.Numerics;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The paged match tutorial: a framed popup over a dimmed screen with four illustrated pages (running, casting,
/// the deadly floor, the extra abilities), page arrows, page dots, a next button that closes on the last page
/// and a close button. Arrow keys turn the pages, Enter presses next, Esc closes.
/// </summary>
public static class TutorialPopupTemplate
{
    public const int SORTING_ORDER = 100;

    /// <summary>Title and explanation of each page, in the order of the tutorial pictures.</summary>
    public static readonly (string Title, string Body)[] PAGES =
    {
        ("RUN", "Steer your hero with the left stick, or W A S D and the arrow keys. Everyone fights everyone: the last player standing wins."),
        ("CAST", "Aim the wand with the right stick, or hold the left mouse button on the arena; keys 1, 2 and 3 pick a wand. The ray strikes the first rival it meets and uses mana. KILL (Space, K or Q) finishes a rival right beside you."),
        ("DEADLY FLOOR", "Drag the floor switch's knob onto a floor, or press Z, X, C or V. It glows for 3 seconds, then kills everyone off a safe tile, you too. Run to a safe island in time!"),
        ("EXTRA ABILITIES", "Switch them on in the menu: a fourth wand (key 4), an area kill in place of the kill (Space, K or Q), a teleport onto the nearest rival (L or E), endless mana, and no harm from the floor or from rival blows."),
    };

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 TOP = new(0.5f, 1f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("TutorialPopup", SORTING_ORDER, out var group, out var motion);
        var popup = root.AddComponent<TutorialPopup>();
        popup.maxIndex = TutorialArt.PAGE_COUNT - 1;

        // Catches every touch outside the panel so nothing behind the popup reacts.
        PopupParts.Dim(root.Transform);

        var frame = PopupParts.Frame(root.Transform, group, motion, Vector2.Zero, new Vector2(1200, 880), "HOW TO PLAY", 660);

        var pages = Pages(frame, out var view);
        popup.pagedScrollView = view;

        // The gamepad works the popup too: it opens over the first match, where a gamepad player has no pointer.
        var leftArrow = PopupParts.Button("LeftArrow", frame, MenuArt.ARROW_LEFT, CENTRE, new Vector2(-560, 40), new Vector2(124, 124),
            Key.Left, () => popup.OnArrowButtonClick(-1));
        leftArrow.gamepadButton = GamepadButton.DpadLeft;
        popup.leftArrow = leftArrow.GameObject;
        var rightArrow = PopupParts.Button("RightArrow", frame, MenuArt.ARROW_RIGHT, CENTRE, new Vector2(560, 40), new Vector2(124, 124),
            Key.Right, () => popup.OnArrowButtonClick(1));
        rightArrow.gamepadButton = GamepadButton.DpadRight;
        popup.rightArrow = rightArrow.GameObject;
        popup.leftArrow.SetActive(false);

        var dots = UIElement.Create("PageDots", frame, CENTRE, new Vector2(0, -292), new Vector2(260, 40)).GameObject.AddComponent<PageDots>();
        dots.pagedScrollView = view;
        dots.activeColor = PopupParts.GOLD;
        dots.idleColor = new Color(0.42f, 0.36f, 0.62f, 1f);
        for (int i = 0; i < pages; i++)
        {
            var x = (i - (pages - 1) / 2f) * 56f;
            dots.dots.Add(PopupParts.Picture($"Dot {i}", dots.Transform, MenuArt.TOGGLE_KNOB, CENTRE, new Vector2(x, 0), new Vector2(26, 26)));
        }

        var next = PopupParts.Button("NextButton", frame, MenuArt.BUTTON_GREEN, CENTRE, new Vector2(0, -362), new Vector2(360, 112),
            Key.Enter, popup.OnNextButtonClick, sliced: true);
        next.gamepadButton = GamepadButton.South;
        popup.nextButtonLabel = PopupParts.Label("Label", next.Transform, popup.nextText, 44, Color.White, CENTRE, new Vector2(0, 4), new Vector2(340, 90),
            bold: true, outline: 3f);

        PopupParts.Button("CloseButton", frame, MenuArt.BUTTON_CLOSE, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(112, 112),
            Key.Escape, popup.DestroyPopup).gamepadButton = GamepadButton.East;
        return root;
    }

    private static int Pages(Transform frame, out PagedScrollView view)
    {
        var viewport = PopupParts.Picture("Viewport", frame, MenuArt.PANEL_DARK, CENTRE, new Vector2(0, 40), new Vector2(1000, 600), sliced: true);
        // The viewport's picture catches drags on the empty parts of a page.
        viewport.raycastTarget = true;
        viewport.GameObject.AddComponent<RectMask2D>();
        view = viewport.GameObject.AddComponent<PagedScrollView>();
        var content = UIElement.CreateStretched("Content", viewport.Transform);
        view.content = content;
        for (int i = 0; i < TutorialArt.PAGE_COUNT; i++)
        {
            var page = UIElement.CreateStretched($"Page {i}", content.Transform).Transform;
            var (title, body) = PAGES[i];
            var picture = PopupParts.Picture("Picture", page, TutorialArt.Page(i), TOP, new Vector2(0, -22), new Vector2(576, 360));
            picture.RectTransform!.pivot = TOP;
            PopupParts.Label("Title", page, title, 42, PopupParts.GOLD, TOP, new Vector2(0, -412), new Vector2(920, 52), bold: true, outline: 2.5f)
                .RectTransform!.pivot = TOP;
            PopupParts.Label("Body", page, body, 28, PopupParts.CREAM, TOP, new Vector2(0, -468), new Vector2(920, 120), TextAnchor.UpperCenter)
                .RectTransform!.pivot = TOP;
        }
        return TutorialArt.PAGE_COUNT;
    }
}
