/*
 * Runs the consent popup in a two-scene world and checks when it hands over to the menu.
 * OpenConsentScene prepares the store, the consent record and a recording address opener, then
 * loads the scene. One test starts with an answer already recorded and expects to pass through;
 * the other opens both document pages, then agrees with the keyboard.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Services;
using LastWand.Game.Content.Templates;
using LastWand.Game.Menu;
using LastWand.Game.Tests.Fakes;

namespace LastWand.Game.Tests.Menu;

public class DataCollectionPopupTests
{
    private static (GameTestWorld World, ConsentRecord Consent, RecordingAddressOpener Opener) OpenConsentScene(bool alreadyAnswered)
    {
        var scenes = new SceneRegistry()
            .Add("Consent", _ => GameObject.Instantiate(DataCollectionPopupTemplate.Create))
            .Add("Main", _ => new GameObject("menu marker"));
        var settings = new MemorySettingsStore();
        var consent = new ConsentRecord(settings);
        // The answer goes in before the scene loads, so the popup meets it on its first frame.
        if (alreadyAnswered) consent.Record(true);
        var t = new GameTestWorld(scenes, settings);
        var opener = new RecordingAddressOpener();
        // Both services are registered before LoadScene, so they are in place when the popup
        // begins.
        t.World.SetService<IConsentRecord>(consent);
        t.World.SetService<IAddressOpener>(opener);
        t.World.LoadScene("Consent");
        return (t, consent, opener);
    }

    [Fact]
    public void ARecordedAnswerPassesStraightToTheMenu()
    {
        var (t, _, _) = OpenConsentScene(alreadyAnswered: true);
        using var scope = t;
        t.Host.Step();
        Assert.Equal("Main", t.World.ActiveSceneName);
        Assert.NotNull(t.World.FindByName("menu marker"));
        Assert.Empty(t.World.FindAll<DataCollectionPopup>());
    }

    [Fact]
    public void AgreeingRecordsConsentAndOpensTheMenuWhileThePagesOpenSilently()
    {
        var (t, consent, opener) = OpenConsentScene(alreadyAnswered: false);
        using var scope = t;
        MenuFixture.Sound(t);
        // Thirty frames pass without an answer: the narrator speaks, but nothing is recorded and
        // the scene stays.
        t.Host.Step(30);
        var popup = t.World.FindAll<DataCollectionPopup>().Single();
        Assert.Equal("Consent", t.World.ActiveSceneName);
        Assert.Contains("Speak", popup.narrator!.TriggerHistory);
        Assert.False(consent.HasAnswered);

        t.World.FindByName("PrivacyButton")!.GetComponent<Engine.UI.Button>()!.Click();
        t.World.FindByName("TermsButton")!.GetComponent<Engine.UI.Button>()!.Click();
        t.Host.Step();
        Assert.Equal(new[] { AppLinks.PRIVACY_POLICY_ADDRESS, AppLinks.TERMS_OF_USE_ADDRESS }, opener.Opened);
        // Sounds were set up above, so a count of zero means the two page buttons make no click
        // sound.
        Assert.Equal(0, MenuFixture.Clicks(t));
        Assert.Equal("Consent", t.World.ActiveSceneName);

        t.Host.HoldKey(Engine.Input.Key.Enter); // the agree button's key
        t.Host.Step();
        t.Host.ReleaseKey(Engine.Input.Key.Enter);
        t.Host.Step();
        Assert.True(consent.HasAnswered);
        Assert.True(consent.Consented);
        Assert.Equal("Main", t.World.ActiveSceneName);
    }
}
