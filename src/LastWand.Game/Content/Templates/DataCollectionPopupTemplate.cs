/*
 * Builds the consent popup and connects its buttons to a DataCollectionPopup component. Create
 * takes the root, canvas group and motion from PopupParts.Root, lays the backdrop first, then
 * passes the group and motion on to PopupParts.Frame, whose transform holds the question and the
 * buttons. The component is added before the buttons because their handlers are its methods.
 * Narrator is public and takes its place and speaking time as arguments, so another screen can use
 * the same talking figure.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The data-consent screen over the night backdrop: the narrator asks, the agree button (Enter) opens the menu,
/// and the privacy-policy (P) and terms-of-use (T) buttons open their pages.
/// </summary>
public static class DataCollectionPopupTemplate
{
    public const int SORTING_ORDER = 100;
    public const float NARRATOR_SPEAK_SECONDS = 2.5f;

    public const string QUESTION =
        "Hi! To make the game better we keep a few anonymous notes about your matches. Read how in our privacy policy " +
        "and terms of use. Agree to continue.";

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    public static GameObject Create()
    {
        var root = PopupParts.Root("DataCollectionPopup", SORTING_ORDER, out var group, out var motion);
        var backdropArea = UIElement.CreateStretched("Backdrop", root.Transform);
        var backdrop = UIElement.CreateStretched("Background", backdropArea.Transform).GameObject.AddComponent<Image>();
        backdrop.sprite = GameArt.Get(MenuArt.BACKGROUND);
        backdrop.GameObject.AddComponent<BackdropFitter>().image = backdrop;
        var popup = root.AddComponent<DataCollectionPopup>();
        // Passed as a function, not called: no link popup is built until the component invokes it.
        popup.linkPopup = LinkPopupTemplate.Create;

        var frame = PopupParts.Frame(root.Transform, group, motion, new Vector2(120, 0), new Vector2(1180, 720), "BEFORE YOU PLAY", 660, 50f);

        // Made after the frame so it draws over the frame's edge: counted from their centres, the
        // narrator reaches x = -640 + 210 = -430, while the frame begins at 120 - 590 = -470, an
        // overlap of 40.
        popup.narrator = Narrator(root.Transform, new Vector2(-640, -40), NARRATOR_SPEAK_SECONDS);

        PopupParts.Label("Question", frame, QUESTION, 38, PopupParts.INK, CENTRE, new Vector2(0, 110), new Vector2(1000, 260), bold: true);

        var agree = PopupParts.Button("AgreeButton", frame, MenuArt.BUTTON_GREEN, CENTRE, new Vector2(0, -90), new Vector2(440, 130),
            Key.Enter, popup.OnAgreeButtonClick, sliced: true);
        // The gamepad button is set on the same Button as Enter, so both run the one agree
        // handler.
        agree.gamepadButton = GamepadButton.South;
        PopupParts.Label("Label", agree.Transform, "AGREE", 56, Color.White, CENTRE, new Vector2(0, 4), new Vector2(400, 100), bold: true, outline: 3f);

        PageButton(frame, "PrivacyButton", "PRIVACY POLICY", new Vector2(-250, -260), Key.P, popup.OnPrivacyPolicyButtonClick);
        PageButton(frame, "TermsButton", "TERMS OF USE", new Vector2(250, -260), Key.T, popup.OnTermsOfUseButtonClick);
        return root;
    }

    /// <summary>The talking character: an image whose mouth moves on "Speak" and rests on "Idle".</summary>
    public static Animator Narrator(Transform parent, Vector2 at, float speakSeconds)
    {
        // Starts on the idle picture, the same art given to idleSprite below, so the figure looks
        // right before any trigger. The returned animator is the caller's handle for "Speak" and
        // "Idle".
        var image = PopupParts.Picture("Narrator", parent, MenuArt.NARRATOR_IDLE, CENTRE, at, new Vector2(420, 420));
        image.preserveAspect = true;
        var animator = image.GameObject.AddComponent<Animator>();
        var visual = image.GameObject.AddComponent<NarratorVisual>();
        visual.animator = animator;
        visual.image = image;
        visual.idleSprite = GameArt.Get(MenuArt.NARRATOR_IDLE);
        visual.speakSprite = GameArt.Get(MenuArt.NARRATOR_SPEAK);
        visual.speakSeconds = speakSeconds;
        return animator;
    }

    /// <summary>
    /// Makes one of the two page buttons. At x = -250 and 250 with a width of 440 they leave a gap
    /// of 60 between them.
    /// </summary>
    private static void PageButton(Transform frame, string name, string caption, Vector2 at, Key hotkey, Action onClick)
    {
        var button = PopupParts.Button(name, frame, MenuArt.BUTTON_BLUE, CENTRE, at, new Vector2(440, 100), hotkey, onClick, sliced: true);
        PopupParts.Label("Label", button.Transform, caption, 34, Color.White, CENTRE, new Vector2(0, 4), new Vector2(420, 80), bold: true, outline: 3f);
    }
}
