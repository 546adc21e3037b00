using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Sound;

/// <summary>The master volume slider: opens at the stored volume and applies, stores and saves every change.</summary>
public sealed class VolumeSlider : Behaviour
{
    public Slider? slider;

    public override void Start()
    {
        if (slider == null) return;
        // Set before listening, so opening the settings does not write the store.
        slider.SetValueWithoutNotify(Platform.Settings.GetFloat(OPN.SoundManagerVolumeValue, 0f));
        slider.onValueChanged.AddListener(OnValueChanged);
        slider.onSelect.AddListener(Select);
    }

    public override void OnDestroy()
    {
        slider?.onValueChanged.RemoveListener(OnValueChanged);
        slider?.onSelect.RemoveListener(Select);
    }

    /// <summary>Bound to the slider's selection: the click sound.</summary>
    public void Select() => SoundManager.Instance?.PlayClickSound();

    private void OnValueChanged(float value) => SoundManager.Instance?.ChangeMasterVolume(value);
}
