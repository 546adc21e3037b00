using LastWand.Engine.Core;
using LastWand.Engine.UI;
using LastWand.Game.Flow;

namespace LastWand.Game.Sound;

/// <summary>Which volume a slider sets.</summary>
public enum VolumeChannel
{
    Master,
    Music,
    Effects,
}

/// <summary>A volume slider (master, music or effects): opens at the stored volume and applies, stores and saves every change.</summary>
public sealed class VolumeSlider : Behaviour
{
    public Slider? slider;
    public VolumeChannel channel = VolumeChannel.Master;

    public override void Start()
    {
        if (slider == null) return;
        // Set before listening, so opening the settings does not write the store.
        var settings = Platform.Settings;
        slider.SetValueWithoutNotify(channel switch
        {
            VolumeChannel.Music => SettingsRules.Volume(settings, OPN.MusicVolume),
            VolumeChannel.Effects => SettingsRules.Volume(settings, OPN.EffectsVolume),
            _ => settings.GetFloat(OPN.SoundManagerVolumeValue, 0f),
        });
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

    private void OnValueChanged(float value)
    {
        var manager = SoundManager.Instance;
        switch (channel)
        {
            case VolumeChannel.Music: manager?.ChangeMusicVolume(value); break;
            case VolumeChannel.Effects: manager?.ChangeEffectsVolume(value); break;
            default: manager?.ChangeMasterVolume(value); break;
        }
    }
}
