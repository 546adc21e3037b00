using LastWand.Game.Sound;

namespace LastWand.Game.Menu;

/// <summary>The settings popup: the effects and music switches, the master volume and the privacy and terms pages.</summary>
public sealed class SettingsPopup : Popup
{
    public ToggleButton? soundsToggleButton;
    public ToggleButton? musicToggleButton;
    public VolumeSlider? volumeSlider;

    public void OnPrivacyPolicyButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.PRIVACY_POLICY_ADDRESS);
    }

    public void OnTermsOfUseButtonClick()
    {
        SoundManager.Instance?.PlayClickSound();
        AppLinks.Open(AppLinks.TERMS_OF_USE_ADDRESS);
    }
}
