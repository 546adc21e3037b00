using LastWand.Engine.Core;
using LastWand.Engine.Animation;
using LastWand.Engine.Services;

namespace LastWand.Game.Menu;

/// <summary>
/// The data-consent screen the app opens on. Once the player's answer is recorded it passes straight to the
/// menu; agreeing records consent and opens the menu.
/// </summary>
public sealed class DataCollectionPopup : Popup
{
    public const string MAIN_SCENE = "Main";
    public const string SPEAK = "Speak";

    /// <summary>The talking character beside the question.</summary>
    public Animator? narrator;

    public override void Awake()
    {
        if (World.TryGetService<IConsentRecord>()?.HasAnswered == true)
        {
            LoadMainScene();
            return;
        }
        base.Awake();
        narrator?.SetTrigger(SPEAK);
    }

    public void OnAgreeButtonClick()
    {
        var consent = World.TryGetService<IConsentRecord>();
        if (consent != null) consent.Record(true);
        else World.Log.Warning("No consent record on this platform; the answer was not stored.");
        LoadMainScene();
    }

    /// <summary>Shown with the address when a page cannot be opened.</summary>
    public Func<GameObject>? linkPopup;

    public void OnPrivacyPolicyButtonClick() => AppLinks.Open(AppLinks.PRIVACY_POLICY_ADDRESS, linkPopup);

    public void OnTermsOfUseButtonClick() => AppLinks.Open(AppLinks.TERMS_OF_USE_ADDRESS, linkPopup);

    /// <summary>Opens the menu directly, without a cover.</summary>
    public void LoadMainScene() => World.LoadScene(MAIN_SCENE);
}
