/*
 * Builds the menu canvas in code and fills in the MainController's references to it. The backdrop,
 * the safe area with the lobby's controls, and the mode and customization screens are siblings
 * under one root, so each can be shown or hidden without the others. Clicks go to the controller's
 * handlers, while LobbyExtras and LobbyModeParts add the remaining controls to the safe area. Some
 * object names matter, because the first-run tutorial finds its targets by name.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Mathematics;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Menu;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>
/// The lobby of the menu: the night backdrop, the title, the play button, the match
/// tutorial and settings buttons, the switch of the extra abilities, the player's preview, the chosen mode and the mode screen.
/// </summary>
public static class LobbyTemplate
{
    /// <summary>
    /// Positions and sizes below are in units of this canvas, not in screen pixels.
    /// </summary>
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1920, 1080);

    /// <summary>
    /// The controller must exist beforehand: its methods are bound as listeners here, and its
    /// lobby, modes and customization fields are set before the root is returned.
    /// </summary>
    public static GameObject Build(MainController controller)
    {
        var canvas = UIElement.CreateCanvas("MenuCanvas", REFERENCE_RESOLUTION);
        var root = canvas.GameObject;
        // The customization and mode screens are laid out from the middle: on a narrow window they shrink rather than lose their sides.
        root.GetComponent<CanvasScaler>()!.keepReferenceVisible = true;
        // C# evaluates the left side first, so the gate is attached before the CanvasGroup exists
        // and gets its group only afterwards; the gate cannot count on the group while it is being
        // added.
        root.AddComponent<LobbyInputGate>().group = root.AddComponent<CanvasGroup>();

        // The backdrop hangs from the root and not from the safe area, so it can reach the
        // screen's edges while the controls keep clear of them.
        var backdropArea = UIElement.CreateStretched("Backdrop", root.Transform);
        var backdrop = UIElement.CreateStretched("Background", backdropArea.Transform).GameObject.AddComponent<Image>();
        backdrop.sprite = GameArt.Get(MenuArt.BACKGROUND);
        backdrop.raycastTarget = false;
        backdrop.GameObject.AddComponent<BackdropFitter>().image = backdrop;

        var safe = UIElement.CreateStretched("SafeArea", root.Transform);
        safe.GameObject.AddComponent<SafeAreaFitter>();

        var logo = UIElement.Create("Logo", safe.Transform, new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(960, 300)).GameObject.AddComponent<Image>();
        logo.sprite = GameArt.Get(MenuArt.LOGO);
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        // MainTutorialPopupTemplate looks this object up by name and lays its own play button over
        // it with the same anchor, offset (0, -70) and size 460 by 170. Change the name, place or
        // size in both.
        var play = UIElement.Create("PlayButton", safe.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(460, 170));
        var playImage = play.GameObject.AddComponent<Image>();
        playImage.sprite = GameArt.Get(MenuArt.BUTTON_GREEN);
        playImage.type = ImageType.Sliced;
        var playButton = play.GameObject.AddComponent<Button>();
        playButton.targetGraphic = playImage;
        playButton.hotkey = Engine.Input.Key.Enter;
        playButton.gamepadButton = Engine.Input.GamepadButton.South;
        playButton.onClick.AddListener(controller.OnPlayButtonClick);
        var playIcon = UIElement.Create("Icon", play.Transform, new Vector2(0f, 0.5f), new Vector2(95, 6), new Vector2(96, 96)).GameObject.AddComponent<Image>();
        playIcon.sprite = GameArt.Get(IconArt.Name("play"));
        // The icon lets the pointer through, so a click on it lands on the button's image.
        playIcon.raycastTarget = false;
        Label(play.Transform, "Label", "PLAY", 76, new Vector2(50, 6), new Vector2(300, 120));

        // Shares its corner, height and size with the customization button: centres at 130 and 320
        // are 190 apart, which leaves 40 units between two 150-unit buttons.
        var tutorial = UIElement.Create("TutorialButton", safe.Transform, new Vector2(0f, 0f), new Vector2(130, 130), new Vector2(150, 150));
        var tutorialImage = tutorial.GameObject.AddComponent<Image>();
        tutorialImage.sprite = GameArt.Get(MenuArt.BUTTON_ROUND);
        var tutorialButton = tutorial.GameObject.AddComponent<Button>();
        tutorialButton.targetGraphic = tutorialImage;
        tutorialButton.hotkey = Engine.Input.Key.H;
        tutorialButton.onClick.AddListener(controller.OnTutorialButtonClick);
        var tutorialIcon = UIElement.Create("Icon", tutorial.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90)).GameObject.AddComponent<Image>();
        tutorialIcon.sprite = GameArt.Get(IconArt.Name("tutorial"));
        tutorialIcon.raycastTarget = false;

        LobbyExtras.SettingsButton(safe.Transform, controller);
        LobbyExtras.QuitButton(safe.Transform, controller);
        LobbyExtras.VipAbilitiesPanel(safe.Transform);
        BuildCustomizeButton(safe.Transform, controller);
        LobbyModeParts.Build(safe.Transform, controller);
        // The lobby is the safe area alone, so switching it off keeps the backdrop and does not
        // take the mode or customization screen with it.
        controller.lobby = safe.GameObject;
        // Both screens are parented to the root for that reason; under the safe area they would
        // vanish together with the lobby.
        controller.modes = ModesTemplate.Build(root.Transform, controller);
        controller.customization = CustomizationTemplate.Build(root.Transform, controller);
        return root;
    }

    private static void BuildCustomizeButton(Transform parent, MainController controller)
    {
        // The tutorial's arrow finds its target through this name; if the lookup fails, the arrow
        // is built without a target and nothing pulses.
        var customize = UIElement.Create("CustomizationButton", parent, new Vector2(0f, 0f), new Vector2(320, 130), new Vector2(150, 150));
        var image = customize.GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(MenuArt.BUTTON_ROUND);
        var button = customize.GameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.hotkey = Engine.Input.Key.C;
        button.onClick.AddListener(controller.OnCustomizationButtonClick);
        var icon = UIElement.Create("Icon", customize.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 90)).GameObject.AddComponent<Image>();
        icon.sprite = GameArt.Get(IconArt.Name("customize"));
        icon.raycastTarget = false;
    }

    /// <summary>
    /// Places outlined white text relative to the middle of its parent; the play button shifts it
    /// 50 units right to make room for the icon on the left.
    /// </summary>
    private static void Label(Transform parent, string name, string text, float size, Vector2 at, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UIElement.Create(name, parent, new Vector2(0.5f, 0.5f), at, box).GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.alignment = alignment;
        label.color = Color.White;
        label.outlineWidth = 3f;
        label.outlineColor = new Color(0.14f, 0.1f, 0.21f, 1f);
    }
}
