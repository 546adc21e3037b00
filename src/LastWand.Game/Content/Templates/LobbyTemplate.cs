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
/// The lobby of the menu as far as it is built: the night backdrop, the title, the play button and the sound
/// switches with the master volume.
/// </summary>
public static class LobbyTemplate
{
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1920, 1080);

    public static GameObject Build(MainController controller)
    {
        var canvas = UIElement.CreateCanvas("MenuCanvas", REFERENCE_RESOLUTION);
        var root = canvas.GameObject;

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
        playIcon.raycastTarget = false;
        Label(play.Transform, "Label", "PLAY", 76, new Vector2(50, 6), new Vector2(300, 120));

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

        BuildSoundPanel(safe.Transform);
        BuildCustomizeButton(safe.Transform, controller);
        controller.lobby = safe.GameObject;
        controller.customization = CustomizationTemplate.Build(root.Transform, controller);
        return root;
    }

    private static void BuildCustomizeButton(Transform parent, MainController controller)
    {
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

    private static void BuildSoundPanel(Transform parent)
    {
        var panel = UIElement.Create("SoundPanel", parent, new Vector2(1f, 0f), new Vector2(-330, 190), new Vector2(580, 300));
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.sprite = GameArt.Get(MenuArt.PANEL_DARK);
        panelImage.type = ImageType.Sliced;
        panelImage.color = new Color(1f, 1f, 1f, 0.92f);

        Switch(panel.Transform, "SoundsSwitch", "sound", "Sounds", 90, isSounds: true);
        Switch(panel.Transform, "MusicSwitch", "music", "Music", 0, isSounds: false);
        VolumeRow(panel.Transform, -92);
    }

    private static void Switch(Transform panel, string name, string icon, string caption, float y, bool isSounds)
    {
        Icon(panel, icon, new Vector2(-220, y));
        Label(panel, name + "Label", caption, 44, new Vector2(-60, y), new Vector2(220, 70), TextAnchor.MiddleLeft);

        var track = UIElement.Create(name, panel, new Vector2(0.5f, 0.5f), new Vector2(180, y), new Vector2(150, 75));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.sprite = GameArt.Get(MenuArt.TOGGLE_OFF);
        var knob = UIElement.Create("Knob", track.Transform, new Vector2(0.5f, 0.5f), new Vector2(-38, 0), new Vector2(70, 70));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.sprite = GameArt.Get(MenuArt.TOGGLE_KNOB);
        knobImage.raycastTarget = false;

        var animator = track.GameObject.AddComponent<Animator>();
        var visual = track.GameObject.AddComponent<SwitchVisual>();
        visual.animator = animator;
        visual.track = trackImage;
        visual.knob = knob;
        visual.onSprite = GameArt.Get(MenuArt.TOGGLE_ON);
        visual.offSprite = GameArt.Get(MenuArt.TOGGLE_OFF);
        visual.knobTravel = 38f;

        var toggle = track.GameObject.AddComponent<ToggleButton>();
        toggle.animator = animator;
        toggle.isSoundsToggle = isSounds;
        toggle.isMusicToggle = !isSounds;
        var button = track.GameObject.AddComponent<Button>();
        button.targetGraphic = trackImage;
        button.hotkey = isSounds ? Engine.Input.Key.S : Engine.Input.Key.M;
        button.onClick.AddListener(toggle.OnToggleButtonClick);
    }

    private static void VolumeRow(Transform panel, float y)
    {
        Icon(panel, "sound", new Vector2(-220, y));
        var track = UIElement.Create("VolumeSlider", panel, new Vector2(0.5f, 0.5f), new Vector2(50, y), new Vector2(340, 36));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.sprite = GameArt.Get(MenuArt.SLIDER_TRACK);
        trackImage.type = ImageType.Sliced;

        var fillArea = UIElement.CreateStretched("FillArea", track.Transform);
        var fill = UIElement.CreateStretched("Fill", fillArea.Transform);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.sprite = GameArt.Get(MenuArt.SLIDER_FILL);
        fillImage.type = ImageType.Sliced;
        fillImage.raycastTarget = false;

        var handleArea = UIElement.CreateStretched("HandleArea", track.Transform);
        var handle = UIElement.CreateStretched("Handle", handleArea.Transform);
        handle.sizeDelta = new Vector2(64, 28);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.sprite = GameArt.Get(MenuArt.SLIDER_HANDLE);
        handleImage.preserveAspect = true;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = handleImage;
        track.GameObject.AddComponent<VolumeSlider>().slider = slider;
    }

    private static void Icon(Transform parent, string key, Vector2 at)
    {
        var image = UIElement.Create("Icon." + key, parent, new Vector2(0.5f, 0.5f), at, new Vector2(76, 76)).GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(IconArt.Name(key));
        image.raycastTarget = false;
    }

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
