/*
 * Runs the shipped scenes in a GameTestWorld to check what has to hold across scene changes. The
 * tests load the main scene, click its buttons or press its keys, and step the host until the
 * awaited scene or object appears. The SoundManager and the settings are expected to live through
 * the changes, so music order, mute state and the count of matches are read after the path from
 * menu to match and, in one test, back again.
 */
using LastWand.Engine.Core;
using LastWand.Engine.Flow;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Content.Sounds;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Tests.Flow;

public class FlowScenesTests
{
    [Fact]
    public void TheShippedScenesAreRegisteredByName()
    {
        var names = GameScenes.CreateRegistry().Names.ToList();
        Assert.Contains("Consent", names);
        Assert.Contains("Main", names);
        Assert.Contains("Game", names);
        // The start scene is looked up by name, so a constant without a registered scene would
        // leave the game unable to start.
        Assert.Contains(GameScenes.START_SCENE, names);
    }

    [Fact]
    public void MenuThenMatchThenMenuKeepsOneSoundManagerPlaysBothMusicsAndCountsTheMatch()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        // Kept to compare by identity after the change of scene: the match must use this same
        // manager and not one of its own.
        var manager = SoundManager.Instance!;
        Assert.True(t.Settings.HasKey(OPN.FirstLaunch));
        Assert.False(manager.musicAudioSource!.Mute); // first-launch values were there before the manager read them
        Assert.Equal(1f, t.World.Audio.Volume);
        Assert.Equal(300, t.World.TargetFrameRate);

        SceneTransition.Instance.TransitionToScene(FlowScenes.GAME, FlowScenes.SCENE_CHANGE, 0f);
        Assert.True(t.Host.StepUntil(() => GameController.Instance != null, 120));
        t.Host.Step(2);
        Assert.Same(manager, SoundManager.Instance);
        var match = LastWand.Game.Match.VedivEdudizevGameMode.Instance;
        Assert.NotNull(match);
        Assert.Equal("100_Players", match!.gameModeSubIndexName);
        t.Host.StepSeconds(0.6f); // the match music starts with the countdown
        int Clicks() => t.Host.Plays.Count(p => p.Source == manager.soundsAudioSource && p.Clip?.Name == SoundBook.CLICK);
        // Earlier clicks are in the log too, so the count is taken just before the button and
        // compared as a difference.
        var clicks = Clicks();
        GameController.Instance!.OnHomeButtonClick();
        t.Host.Step();
        Assert.Equal(clicks + 1, Clicks()); // the scene wires the buttons that leave a match to the click
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == FlowScenes.MAIN, 120));
        t.Host.Step(2);

        // Comparing the whole list in order also catches a track started twice or left out.
        var music = t.Host.Plays.Where(p => p.Source == manager.musicAudioSource).Select(p => p.Clip!.Name).ToList();
        Assert.Equal(new[] { "music.menu", "music.match", "music.menu" }, music);
        Assert.Equal(1, t.Settings.GetInt(OPN.NumberOfGamesPlayed));
        // Saved is the copy made at the last Save, so a flag cleared in memory but not saved would
        // fail here. The cast holds because this world was built without a store of its own.
        Assert.Equal(false, ((Fakes.MemorySettingsStore)t.Settings).Saved[OPN.BackToMainAfterGame]); // the menu took the flag and saved it
        Assert.Single(t.World.FindAll<SoundManager>());
        // The menu is entered twice, but the statistics must be set up once.
        Assert.Equal(1, t.Statistics.Initializations);
    }

    [Fact]
    public void TheLobbyPlayButtonStartsAMatchAndTheSettingsSwitchesPersist()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        t.World.FindByName("SettingsButton")!.GetComponent<LastWand.Engine.UI.Button>()!.Click();
        t.Host.Step();
        var musicSwitch = t.World.FindAll<ToggleButton>().Single(b => b.isMusicToggle);
        Assert.True(musicSwitch.state);
        musicSwitch.GameObject.GetComponent<LastWand.Engine.UI.Button>()!.Click();
        // The fallback is true, so false can come only from a stored value.
        Assert.False(t.Settings.GetBool(OPN.MusicActiveState, true));
        Assert.True(SoundManager.Instance!.musicAudioSource!.Mute);
        t.World.FindAll<LastWand.Game.Menu.SettingsPopup>().Single().DestroyPopup(); // the lobby's keys wait for it
        t.World.FindAll<LastWand.Game.Menu.MainTutorialPopup>().Single().DestroyPopup(); // and for the first-run narration
        t.Host.Step();

        // The match is started by the Enter key and not by a click, which is why both popups had
        // to be closed first.
        t.Host.HoldKey(LastWand.Engine.Input.Key.Enter);
        t.Host.Step();
        t.Host.ReleaseKey(LastWand.Engine.Input.Key.Enter);
        Assert.True(t.Host.StepUntil(() => t.World.ActiveSceneName == FlowScenes.GAME, 120));
        Assert.Equal(1, t.Settings.GetInt(OPN.NumberOfGamesPlayed));
    }

    [Fact]
    public void TheLobbyTutorialButtonOpensTheMatchTutorial()
    {
        using var t = new GameTestWorld(GameScenes.CreateRegistry());
        t.World.LoadScene(FlowScenes.MAIN);
        t.Host.Step(2);
        // Checked before the click, so the popup found afterwards must come from the button. The
        // first-run narration is a MainTutorialPopup and does not count here.
        Assert.Empty(t.World.FindAll<LastWand.Game.Menu.TutorialPopup>());
        t.World.FindByName("TutorialButton")!.GetComponent<LastWand.Engine.UI.Button>()!.Click();
        t.Host.Step();
        Assert.Single(t.World.FindAll<LastWand.Game.Menu.TutorialPopup>());
    }
}
