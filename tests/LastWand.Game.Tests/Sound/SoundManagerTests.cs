/*
 * Tests the SoundManager together with the stored settings, the audio log of the test host and the
 * two controls that drive it, ToggleButton and VolumeSlider. Settings are stored first, then the
 * objects are built, then the host is stepped so that their frame logic runs. Results are read
 * from the sources' mute flags, the world's volume, the settings store and the host's list of
 * plays. Tests that count plays note the count beforehand and look at what was added.
 */
using LastWand.Engine.Animation;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;
using LastWand.Game.Flow;
using LastWand.Game.Sound;

namespace LastWand.Game.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// 441 samples at a rate of 44100 make a clip of about a hundredth of a second; the tests tell
    /// clips apart by name.
    /// </summary>
    private static SoundClip Clip(string name) => new(name, new short[441], 44100);

    /// <summary>
    /// The sources and clips are assigned inside the builder callback, so the manager is complete
    /// by the time Instantiate returns and before the host is stepped.
    /// </summary>
    private static SoundManager MakeManager(string name = "sound manager")
    {
        var go = GameObject.Instantiate(() =>
        {
            var root = new GameObject(name);
            var music = new GameObject("music", root.Transform).AddComponent<AudioSource>();
            music.loop = true;
            var sounds = new GameObject("sounds", root.Transform).AddComponent<AudioSource>();
            var m = root.AddComponent<SoundManager>();
            m.musicAudioSource = music;
            m.soundsAudioSource = sounds;
            m.clickSound = Clip("click");
            m.alertSound = Clip("alert");
            return root;
        });
        return go.GetComponent<SoundManager>()!;
    }

    /// <summary>
    /// Stores the three sound settings. Call it before the manager is created, since the manager
    /// takes up stored values when it starts.
    /// </summary>
    private static void FirstLaunchSound(GameTestWorld t, bool sounds = true, bool music = true, float volume = 1f)
    {
        t.Settings.SetBool(OPN.SoundsActiveState, sounds);
        t.Settings.SetBool(OPN.MusicActiveState, music);
        t.Settings.SetFloat(OPN.SoundManagerVolumeValue, volume);
    }

    [Fact]
    public void FirstFrameAppliesStoredSwitchesAndVolumeAndBeforeFirstLaunchEverythingIsSilent()
    {
        using var t = new GameTestWorld();
        var m = MakeManager();
        // Nothing has been stored in this world, so the manager must start with both sources muted
        // and the volume at 0.
        t.Host.Step();
        Assert.True(m.soundsAudioSource!.Mute);
        Assert.True(m.musicAudioSource!.Mute);
        Assert.Equal(0f, t.World.Audio.Volume);
        Assert.True(t.Settings.HasKey(OPN.SoundManagerVolumeValue)); // written back

        // A second world with its own settings. Sounds on and music off differ on purpose, so
        // mixing up the two switches would show.
        using var u = new GameTestWorld();
        FirstLaunchSound(u, sounds: true, music: false, volume: 0.4f);
        var n = MakeManager();
        u.Host.Step();
        Assert.False(n.soundsAudioSource!.Mute);
        Assert.True(n.musicAudioSource!.Mute);
        Assert.Equal(0.4f, u.World.Audio.Volume, 5);
    }

    [Fact]
    public void TenBulkRequestsInOneIntervalPlayOnceTheLastClip()
    {
        using var t = new GameTestWorld();
        FirstLaunchSound(t);
        var m = MakeManager();
        t.Host.Step(3);
        // Counted after three frames, so anything played during startup is left out.
        var before = t.Host.Plays.Count();
        // Each request replaces the one waiting before it, so of "bulk 0" to "bulk 9" the last is
        // the one heard.
        for (int i = 0; i < 10; i++) m.PlaySound(Clip($"bulk {i}"), true);
        t.Host.StepSeconds(0.15f);
        var plays = t.Host.Plays.Skip(before).ToList();
        Assert.Single(plays);
        Assert.Equal("bulk 9", plays[0].Clip!.Name);
        // With false as the second argument the request is dropped: after another 0.3 seconds the
        // count is still one.
        m.PlaySound(Clip("ignored"), false);
        t.Host.StepSeconds(0.3f);
        Assert.Single(t.Host.Plays.Skip(before));
    }

    [Fact]
    public void WhileMutedRequestsAreConsumedSilentlyAndUnmutingDoesNotReplayThem()
    {
        using var t = new GameTestWorld();
        FirstLaunchSound(t, sounds: false);
        var m = MakeManager();
        t.Host.Step(3);
        var before = t.Host.Plays.Count();
        m.PlaySound(Clip("bulk"), true);
        m.PlayClickSound();
        t.Host.StepSeconds(0.3f);
        // The host records plays on a muted source too, with Muted set. A muted request therefore
        // shows up here rather than being absent.
        var muted = t.Host.Plays.Skip(before).ToList();
        Assert.NotEmpty(muted);
        Assert.All(muted, p => Assert.True(p.Muted));
        // The queue must have drained while muted; a request left in it could sound after
        // unmuting.
        Assert.False(m.isBulkSoundsQueueActive);
        m.ToggleSounds();
        Assert.True(t.Settings.GetBool(OPN.SoundsActiveState));
        t.Host.StepSeconds(0.3f);
        // The total since the baseline still equals the muted plays, so switching sounds on added
        // none.
        Assert.Equal(muted.Count, t.Host.Plays.Count() - before);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstKeepsItsMusic()
    {
        // Each scene builds its own manager, so loading B after A creates a second one while the
        // first is still alive.
        var scenes = new SceneRegistry().Add("A", w => MakeManager("first")).Add("B", w => MakeManager("second"));
        using var t = new GameTestWorld(scenes);
        FirstLaunchSound(t);
        t.World.LoadScene("A");
        t.Host.Step();
        var first = SoundManager.Instance!;
        first.PlayMusic(Clip("menu music"));
        t.World.LoadScene("B");
        t.Host.Step(2);
        Assert.Same(first, SoundManager.Instance);
        Assert.Single(t.World.FindAll<SoundManager>());
        // Stop commands up to frame 1 are disregarded. A later one on the first manager's music
        // source would mean that the scene change interrupted the music.
        Assert.DoesNotContain(t.Host.AudioLog, a => a.Kind == AudioCommandKind.Stop && a.Source == first.musicAudioSource && a.Frame > 1);
    }

    [Fact]
    public void ToggleButtonsOpenInStoredPositionWithoutAnimatingAndPersistEachClick()
    {
        using var t = new GameTestWorld();
        FirstLaunchSound(t, sounds: true, music: false);
        var m = MakeManager();
        t.Host.Step();
        var toggle = GameObject.Instantiate(() =>
        {
            var go = new GameObject("sounds switch");
            var animator = go.AddComponent<Animator>();
            var tb = go.AddComponent<ToggleButton>();
            tb.animator = animator;
            tb.isSoundsToggle = true;
            return go;
        }).GetComponent<ToggleButton>()!;
        // Checked before any further step: the button has taken its stored position by the time
        // Instantiate returns.
        Assert.True(toggle.state);
        Assert.Equal("On", toggle.animator!.TriggerHistory[^1]);
        // The raised speed rushes the opening animation through, so the user does not see the
        // switch move. It must be back at 1 within three frames, or later clicks would not animate
        // visibly.
        Assert.Equal(100f, toggle.animator.speed);
        t.Host.Step(3);
        Assert.Equal(1f, toggle.animator.speed);

        var before = t.Host.Plays.Count();
        toggle.OnToggleButtonClick();
        t.Host.Step();
        var click = t.Host.Plays.Skip(before).Single();
        Assert.Equal("click", click.Clip!.Name);
        Assert.False(click.Muted); // the click sounds before the effects go quiet
        // The fallback is true, so a missing key would fail here; the click must really have
        // stored false.
        Assert.False(t.Settings.GetBool(OPN.SoundsActiveState, true));
        Assert.True(m.soundsAudioSource!.Mute);
        Assert.Equal("Off", toggle.animator.TriggerHistory[^1]);
        toggle.OnToggleButtonClick();
        Assert.True(t.Settings.GetBool(OPN.SoundsActiveState));
    }
}

/// <summary>
/// Follows the volume from the settings store to a slider, through a drag to zero, and back to a
/// newly built slider.
/// </summary>
public class VolumeSliderTests
{
    [Fact]
    public void DraggingToZeroSilencesAndStoresAndReopeningShowsTheStoredValue()
    {
        using var t = new GameTestWorld();
        t.Settings.SetFloat(OPN.SoundManagerVolumeValue, 0.6f);
        GameObject.Instantiate(() =>
        {
            var root = new GameObject("sound manager");
            var m = root.AddComponent<SoundManager>();
            m.soundsAudioSource = new GameObject("sounds", root.Transform).AddComponent<AudioSource>();
            m.musicAudioSource = new GameObject("music", root.Transform).AddComponent<AudioSource>();
            return root;
        });
        var canvas = new GameObject("canvas").AddComponent<LastWand.Engine.UI.Canvas>();
        // Zero anchors and pivot put the lower left corner at (100, 100). With a size of 200 by 20
        // the slider spans x 100 to 300 and y 100 to 120.
        LastWand.Engine.UI.Slider MakeSlider()
        {
            var rt = LastWand.Engine.UI.UIElement.Create("volume", canvas.Transform);
            rt.SetAnchors(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
            rt.pivot = System.Numerics.Vector2.Zero;
            rt.anchoredPosition = new System.Numerics.Vector2(100, 100);
            rt.sizeDelta = new System.Numerics.Vector2(200, 20);
            rt.GameObject.AddComponent<LastWand.Engine.UI.Image>();
            var s = rt.GameObject.AddComponent<LastWand.Engine.UI.Slider>();
            rt.GameObject.AddComponent<VolumeSlider>().slider = s;
            return s;
        }
        var slider = MakeSlider();
        // Read before the first step, so the manager's write at startup falls into the difference.
        // If showing 0.6 on the slider also saved, the count would rise by more than one.
        var saves = ((Fakes.MemorySettingsStore)t.Settings).Saves;
        t.Host.Step();
        Assert.Equal(0.6f, slider.Value, 4);
        Assert.Equal(saves + 1, ((Fakes.MemorySettingsStore)t.Settings).Saves); // only the manager's own start wrote

        // The point lies on the slider's left edge, halfway up, which stands for the value 0.
        // Press and release get a step each, so that both are processed.
        t.Host.PointerDown(new System.Numerics.Vector2(100, 110));
        t.Host.Step();
        t.Host.PointerUp();
        t.Host.Step();
        Assert.Equal(0f, slider.Value, 4);
        Assert.Equal(0f, t.World.Audio.Volume);
        // The fallback of 1 tells a stored zero from a missing key.
        Assert.Equal(0f, t.Settings.GetFloat(OPN.SoundManagerVolumeValue, 1f));

        // The old slider is gone before the new one is built, so the value shown next has to come
        // from what was kept, not from the first control.
        EngineObject.Destroy(slider.GameObject);
        t.Host.Step();
        var reopened = MakeSlider();
        t.Host.Step();
        Assert.Equal(0f, reopened.Value, 4);
    }
}
