using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Content.Catalogues;
using LastWand.Game.Flow;
using LastWand.Game.Menu;
using LastWand.Game.Presentation;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The narrated first-run tutorial over the lobby, built inactive: the narrator with its speech bubble, arrows
/// that follow the lobby's customization, mode and play buttons, the tutorial's own play button over the lobby's
/// (Enter, live from the play step) and a skip button (Esc). A tap anywhere, or Space, moves the narration on.
/// </summary>
public static class MainTutorialPopupTemplate
{
    public const int SORTING_ORDER = 90;
    public const string CUSTOMIZATION_BUTTON = "CustomizationButton";
    public const string MODES_BUTTON = "ModesButton";
    public const string PLAY_BUTTON = "PlayButton";
    public const string CURRENT_MODE_HINT = "CurrentModeHint";

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);
    private static readonly Vector2 BOTTOM_RIGHT = new(1f, 0f);
    private static readonly Vector2 BOTTOM_LEFT = new(0f, 0f);

    /// <summary>The narrator's centre from the bottom-right corner, over the lobby's extra-abilities panel.</summary>
    public static readonly Vector2 NARRATOR_AT = new(-250, 470);

    /// <summary>
    /// The bubble's centre from the bottom-left corner: right of the round buttons there, below the play button and,
    /// on a window as narrow as 16:10, still left of the extra-abilities panel.
    /// </summary>
    public static readonly Vector2 BUBBLE_AT = new(800, 175);

    public static readonly Vector2 BUBBLE_SIZE = new(720, 270);

    /// <summary>Builds the tutorial over <paramref name="lobby"/>, inactive until the menu shows it.</summary>
    public static GameObject Build(MainController controller, GameObject lobby)
    {
        var root = PopupParts.Root("MainTutorialPopup", SORTING_ORDER, out var group, out var motion);
        root.SetActive(false);
        var popup = root.AddComponent<MainTutorialPopup>();
        popup.tutorialTextsDataSO = new TextsDataSO { texts = TutorialTexts.MAIN.ToArray() };
        popup.playButton = FindByName(lobby.Transform, PLAY_BUTTON)?.GameObject;
        popup.currentModeHint = FindByName(lobby.Transform, CURRENT_MODE_HINT)?.GameObject;
        motion.canvasGroup = group;
        motion.clips.Add(MotionClip.FadeIn(0.3f) with { Trigger = Popup.POP_IN });
        motion.clips.Add(MotionClip.FadeOut(0.2f) with { Trigger = Popup.POP_OUT });

        // The whole screen is the tap target, so nothing behind the tutorial reacts meanwhile.
        var tap = UIElement.CreateStretched("TapTarget", root.Transform).GameObject.AddComponent<Image>();
        tap.color = new Color(0.03f, 0.02f, 0.08f, 0.45f);
        var tapButton = tap.GameObject.AddComponent<Button>();
        tapButton.targetGraphic = tap;
        tapButton.transition = SelectableTransition.None;
        tapButton.hotkey = Key.Space;
        tapButton.onClick.AddListener(popup.NextHint);

        var safe = UIElement.CreateStretched("SafeArea", root.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();

        popup.tutorialPlayButton = PlayButton(safe.Transform, controller);
        // The narrator stands at the right above the extra-abilities panel and talks through a bubble along the
        // bottom, between the customization button and that panel: the buttons the arrows point at stay clear.
        popup.narrator = DataCollectionPopupTemplate.Narrator(safe.Transform, Vector2.Zero, 0f);
        var narratorRect = popup.narrator.GameObject.GetComponent<RectTransform>()!;
        narratorRect.SetAnchors(BOTTOM_RIGHT, BOTTOM_RIGHT);
        narratorRect.anchoredPosition = NARRATOR_AT;

        var bubble = PopupParts.Picture("SpeechBubble", safe.Transform, MenuArt.SPEECH_BUBBLE, BOTTOM_LEFT, BUBBLE_AT, BUBBLE_SIZE, sliced: true);
        popup.speech = PopupParts.Label("Speech", bubble.Transform, "", 36, PopupParts.INK, CENTRE, new Vector2(-10, 4),
            BUBBLE_SIZE - new Vector2(120, 84), TextAnchor.UpperLeft, bold: true);
        PopupParts.Label("TapHint", bubble.Transform, "click to go on", 24, new Color(0.35f, 0.3f, 0.5f, 1f), new Vector2(1f, 0f),
            new Vector2(-170, 34), new Vector2(220, 32), TextAnchor.MiddleRight);

        popup.arrowHintCustomization = Arrow(safe.Transform, "ArrowCustomization", FindByName(lobby.Transform, CUSTOMIZATION_BUTTON));
        popup.arrowHintMods = Arrow(safe.Transform, "ArrowModes", FindByName(lobby.Transform, MODES_BUTTON));
        popup.arrowHintPlay = Arrow(safe.Transform, "ArrowPlay", popup.tutorialPlayButton.GameObject.GetComponent<RectTransform>());

        var skip = PopupParts.Button("SkipButton", safe.Transform, MenuArt.BUTTON_GREY, new Vector2(0, 1), new Vector2(150, -80),
            new Vector2(220, 90), Key.Escape, popup.DestroyPopup, sliced: true);
        PopupParts.Label("Label", skip.Transform, "SKIP", 36, Color.White, CENTRE, new Vector2(0, 3), new Vector2(200, 70), bold: true, outline: 2.5f);
        return root;
    }

    /// <summary>The tutorial's own play button, drawn over the lobby's; it shows and takes clicks from the play step on.</summary>
    private static Button PlayButton(Transform parent, MainController controller)
    {
        var button = PopupParts.Button("TutorialPlayButton", parent, MenuArt.BUTTON_GREEN, CENTRE, new Vector2(0, -70), new Vector2(460, 170),
            Key.Enter, controller.OnPlayButtonClick, sliced: true);
        button.interactable = false;
        button.gamepadButton = GamepadButton.South;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var reveal = button.GameObject.AddComponent<RevealWhenInteractable>();
        reveal.control = button;
        reveal.group = group;
        var icon = PopupParts.Picture("Icon", button.Transform, IconArt.Name("play"), new Vector2(0f, 0.5f), new Vector2(95, 6), new Vector2(96, 96));
        icon.raycastTarget = false;
        PopupParts.Label("Label", button.Transform, "PLAY", 76, Color.White, CENTRE, new Vector2(50, 6), new Vector2(300, 120), bold: true, outline: 3f);
        return button;
    }

    private static ArrowHintTutorial Arrow(Transform parent, string name, RectTransform? target)
    {
        var image = PopupParts.Picture(name, parent, MenuArt.TUTORIAL_ARROW, CENTRE, Vector2.Zero, new Vector2(112, 128));
        var go = image.GameObject;
        go.AddComponent<CanvasGroup>().alpha = 0f;
        go.AddComponent<Animator>();
        var motion = go.AddComponent<AnimatorMotion>();
        motion.clips.Add(new MotionClip(ArrowHintTutorial.APPEAR, 0.3f) { FromScale = 0.4f, ToScale = 1f, FromAlpha = 0f, ToAlpha = 1f, ScaleEase = Ease.OutBack });
        motion.clips.Add(new MotionClip(ArrowHintTutorial.DISAPPEAR, 0.25f) { ToScale = 0.6f, ToAlpha = 0f });
        var placement = go.AddComponent<ArrowHintPlacement>();
        placement.target = target;
        placement.image = image;
        var arrow = go.AddComponent<ArrowHintTutorial>();
        if (target != null)
        {
            // The button the arrow points at breathes while the arrow is up.
            var targetAnimator = target.GameObject.GetComponent<Animator>() ?? target.GameObject.AddComponent<Animator>();
            target.GameObject.AddComponent<HintPulse>().animator = targetAnimator;
            arrow.objectAnimator = targetAnimator;
        }
        go.SetActive(false);
        return arrow;
    }

    private static RectTransform? FindByName(Transform root, string name)
    {
        if (root.GameObject.name == name) return root.GameObject.GetComponent<RectTransform>();
        foreach (var child in root.Children)
            if (FindByName(child, name) is { } found) return found;
        return null;
    }
}
