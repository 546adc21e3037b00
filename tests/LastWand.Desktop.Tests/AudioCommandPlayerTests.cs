/*
 * Checks how AudioCommandPlayer turns queued audio commands into voice volumes. Each test lets an
 * AudioSource queue commands in a world, drains them into a list as one frame and applies that
 * list to a player whose factory hands out FakeVoice objects. The volumes left on those voices
 * show which changes reach a one-shot and which reach only the source's own clip.
 */
using LastWand.Desktop.Audio;
using LastWand.Engine.Audio;
using LastWand.Engine.Core;

namespace LastWand.Desktop.Tests;

public class AudioCommandPlayerTests
{
    private sealed class FakeVoice : IVoice
    {
        /// <summary>
        /// Starts at −1, a level no test expects, so a voice that is created but never given a
        /// volume fails the comparison.
        /// </summary>
        public float Volume = -1f;
        public bool IsPlaying { get; private set; }

        public void Play(float volume)
        {
            Volume = volume;
            IsPlaying = true;
        }

        public void SetVolume(float volume) => Volume = volume;

        public void Stop() => IsPlaying = false;

        public void Tick() { }
    }

    private static readonly SoundClip CLICK = new("click", new short[441], 44100);
    private static readonly SoundClip MUSIC = new("music", new short[441], 44100);

    // One frame of a switch: the click is asked for first, then the switch changes the mute.
    [Theory]
    [InlineData(false, 1f)] // switching the effects off: the click is heard
    [InlineData(true, 0f)] // switching them on: the click was asked for while muted
    public void AOneShotKeepsTheMuteStateItWasAskedWith(bool mutedBefore, float clickVolume)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        using var scope = world.Enter();
        var source = new GameObject("sounds").AddComponent<AudioSource>();
        source.Mute = mutedBefore;
        var voices = new List<FakeVoice>();
        var player = new AudioCommandPlayer((_, _) =>
        {
            voices.Add(new FakeVoice());
            return voices[^1];
        });
        // Empties the queue after the setup, so the drained frame holds only the one-shot and the
        // mute change that follow.
        world.Audio.Clear();

        source.PlayOneShot(CLICK);
        source.Mute = !mutedBefore;
        var frame = new List<AudioCommand>();
        world.Audio.Drain(frame);
        player.Apply(frame);

        Assert.Equal(clickVolume, Assert.Single(voices).Volume);
    }

    [Fact]
    public void TheSourcesOwnClipFollowsItsMuteAndLevel()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        using var scope = world.Enter();
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.clip = MUSIC;
        source.loop = true;
        var voices = new List<FakeVoice>();
        var player = new AudioCommandPlayer((_, _) =>
        {
            voices.Add(new FakeVoice());
            return voices[^1];
        });
        var frame = new List<AudioCommand>();
        // Plays one frame. The list is reused, so it is cleared first to keep earlier commands
        // from being applied again.
        void Run()
        {
            frame.Clear();
            world.Audio.Drain(frame);
            player.Apply(frame);
        }

        source.Play();
        source.PlayOneShot(CLICK);
        Run();
        // Voices are listed in the order they were created: Play came before PlayOneShot, so the
        // music is at 0 and the click at 1.
        var (music, click) = (voices[0], voices[1]);
        Assert.Equal(1f, music.Volume);

        source.Mute = true;
        Run();
        Assert.Equal(0f, music.Volume);
        Assert.Equal(1f, click.Volume);

        source.Mute = false;
        source.Volume = 0.5f;
        Run();
        Assert.Equal(0.5f, music.Volume);
        // Unlike the mute, the source's volume does reach a one-shot already playing: the click
        // goes from 1 to 0.5.
        Assert.Equal(0.5f, click.Volume);
    }
}
