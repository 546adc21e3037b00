/*
 * Builds each control as a track object that carries the components working on it, with child
 * objects for the moving parts. Switch makes a generic on/off control and returns its animator and
 * button without a click handler, so the caller supplies the behaviour. SoundSwitch does that by
 * adding a ToggleButton, which receives both the animator and the clicks. Volume wires up a Slider
 * and hands it to a VolumeSlider.
 */
using System.Numerics;
using LastWand.Engine.Animation;
using LastWand.Engine.Core;
using LastWand.Engine.Input;
using LastWand.Engine.UI;
using LastWand.Game.Content.Art;
using LastWand.Game.Sound;

namespace LastWand.Game.Content.Templates;

/// <summary>The menu's on/off switches and the master volume slider, as the settings popup and the lobby show them.</summary>
public static class SwitchParts
{
    /// <summary>A sliding switch: a track, a knob that slides on "On"/"Off" and a button over it.</summary>
    public static (Animator Animator, Button Button) Switch(Transform parent, string name, Vector2 at, Key hotkey)
    {
        var track = UIElement.Create(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(150, 75));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.sprite = GameArt.Get(MenuArt.TOGGLE_OFF);
        // The knob starts at x -38, the off side, which agrees with the off sprite on the track
        // and with the 38 given as knobTravel below; change the two numbers together.
        var knob = UIElement.Create("Knob", track.Transform, new Vector2(0.5f, 0.5f), new Vector2(-38, 0), new Vector2(70, 70));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.sprite = GameArt.Get(MenuArt.TOGGLE_KNOB);
        // The knob ignores raycasts, so a press on it lands on the track, which is the button's
        // target graphic.
        knobImage.raycastTarget = false;

        var animator = track.GameObject.AddComponent<Animator>();
        var visual = track.GameObject.AddComponent<SwitchVisual>();
        // The visual and the caller get the same animator, so the triggers a caller sets are the
        // ones the visual can follow.
        visual.animator = animator;
        visual.track = trackImage;
        visual.knob = knob;
        visual.onSprite = GameArt.Get(MenuArt.TOGGLE_ON);
        visual.offSprite = GameArt.Get(MenuArt.TOGGLE_OFF);
        visual.knobTravel = 38f;

        var button = track.GameObject.AddComponent<Button>();
        button.targetGraphic = trackImage;
        button.hotkey = hotkey;
        return (animator, button);
    }

    /// <summary>The effects or music switch.</summary>
    public static ToggleButton SoundSwitch(Transform parent, string name, Vector2 at, bool isSounds, Key hotkey)
    {
        var (animator, button) = Switch(parent, name, at, hotkey);
        var toggle = button.GameObject.AddComponent<ToggleButton>();
        toggle.animator = animator;
        // The two flags are opposites, so a switch governs exactly one channel: isSounds true
        // gives true and false, isSounds false gives false and true.
        toggle.isSoundsToggle = isSounds;
        toggle.isMusicToggle = !isSounds;
        button.onClick.AddListener(toggle.OnToggleButtonClick);
        return toggle;
    }

    /// <summary>The master volume: a track with a fill and a handle over the range 0 to 1.</summary>
    public static VolumeSlider Volume(Transform parent, Vector2 at, Vector2 size)
    {
        var track = UIElement.Create("VolumeSlider", parent, new Vector2(0.5f, 0.5f), at, size);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.sprite = GameArt.Get(MenuArt.SLIDER_TRACK);
        trackImage.type = ImageType.Sliced;

        var fillArea = UIElement.CreateStretched("FillArea", track.Transform);
        var fill = UIElement.CreateStretched("Fill", fillArea.Transform);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.sprite = GameArt.Get(MenuArt.SLIDER_FILL);
        fillImage.type = ImageType.Sliced;
        // The fill is drawn over the track but ignores raycasts, so a press on the filled part
        // still reaches the track.
        fillImage.raycastTarget = false;

        var handleArea = UIElement.CreateStretched("HandleArea", track.Transform);
        var handle = UIElement.CreateStretched("Handle", handleArea.Transform);
        handle.sizeDelta = new Vector2(64, 28);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.sprite = GameArt.Get(MenuArt.SLIDER_HANDLE);
        // Keeps the handle's picture in proportion whatever shape its rect takes.
        handleImage.preserveAspect = true;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = handleImage;
        var volume = track.GameObject.AddComponent<VolumeSlider>();
        volume.slider = slider;
        return volume;
    }

    /// <summary>
    /// The size is the side of a square, and the object's name comes from the key. Raycasts are off
    /// so that an icon lying on a button does not swallow the press.
    /// </summary>
    public static Image Icon(Transform parent, string key, Vector2 at, float size = 76)
    {
        var image = UIElement.Create("Icon." + key, parent, new Vector2(0.5f, 0.5f), at, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.sprite = GameArt.Get(IconArt.Name(key));
        image.raycastTarget = false;
        return image;
    }
}
