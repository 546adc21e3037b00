/*
 * Listens to the game's sounds by arithmetic on their samples: loops must join smoothly, one-shots
 * must be short, audible and end quietly, and rendering must be repeatable. Most tests take clips
 * from the shared GameSounds through Sound; the caching test also builds a fresh SoundSet, so that
 * it can watch sounds become ready. AssertSeamless and Activity turn "no click" and "busier" into
 * numbers.
 */
using LastWand.Engine.Audio;
using LastWand.Game.Content.Sounds;

namespace LastWand.Game.Tests.Content.Sounds;

public sealed class SoundSetTests
{
    private static SoundClip Sound(string name) => GameSounds.Get(name);

    [Theory]
    [InlineData(SoundBook.MENU_MUSIC)]
    [InlineData(SoundBook.MATCH_MUSIC)]
    public void MusicLoopsLastAtLeastTwentySecondsAndJoinWithoutAClick(string name)
    {
        var clip = Sound(name);
        Assert.True(clip.Length >= 20f, $"{name} is {clip.Length:0.0} s");
        AssertSeamless(clip);
    }

    [Fact]
    public void TheTwoMusicLoopsAreDifferentTunesAtDifferentTempos()
    {
        var menu = Sound(SoundBook.MENU_MUSIC);
        var match = Sound(SoundBook.MATCH_MUSIC);
        Assert.NotEqual(menu.FrameCount, match.FrameCount);
        Assert.True(Activity(match) > Activity(menu), "the match music should be the busier of the two");
    }

    [Fact]
    public void WandLoopsJoinWithoutAClick()
    {
        for (int k = 0; k < 4; k++) AssertSeamless(Sound(SoundBook.WandCast(k)));
    }

    [Fact]
    public void EveryOneShotIsShortAudibleUnclippedAndEndsInSilence()
    {
        // Loops are left out because they need not end in silence; they have to meet their own
        // start instead.
        foreach (var recipe in GameSounds.Set.Recipes.Where(r => !r.Loops))
        {
            var clip = Sound(recipe.Name);
            Assert.InRange(clip.Length, 0.05f, 3f);
            var peak = Synth.SynthTests.Peak(clip);
            // The lower bound keeps a sound audible, and the upper one keeps it clear of full
            // scale, where it would clip.
            Assert.InRange(peak, 0.3f, 0.9f);
            // The cast to int matters, as Math.Abs on a short throws for -32768. The limit of 200
            // is about 0.6% of full scale.
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 200, $"{recipe.Name} ends on a click");
        }
    }

    [Fact]
    public void TheSoundsTheGameAsksForAllExist()
    {
        var names = GameSounds.Names.ToHashSet();
        foreach (var name in new[] { SoundBook.CLICK, SoundBook.ALERT, SoundBook.KILL, SoundBook.HIT, SoundBook.BURN, SoundBook.FREEZE, SoundBook.TELEPORT,
                     SoundBook.HEALTH_COLLECT, SoundBook.MANA_COLLECT, SoundBook.VICTORY, SoundBook.DEFEAT, SoundBook.AREA_KILL })
            Assert.Contains(name, names);
        Assert.All(SoundBook.FLOOR_SOUNDS, n => Assert.Contains(n, names));
        for (int i = 0; i < SoundBook.STEP_COUNT; i++) Assert.Contains(SoundBook.Step(i), names);
    }

    [Fact]
    public void SoundsAreMadeOnceAndAreTheSameEveryTime()
    {
        Assert.Same(Sound(SoundBook.CLICK), Sound(SoundBook.CLICK));
        var fresh = new SoundSet(SoundBook.Recipes());
        // The shared set may already hold this sound from another test, so only a fresh set can
        // show that nothing is rendered before it is asked for.
        Assert.False(fresh.IsReady(SoundBook.KILL));
        Assert.Equal(Sound(SoundBook.KILL).Samples, fresh.Get(SoundBook.KILL).Samples);
        Assert.True(fresh.IsReady(SoundBook.KILL));
        // Asking for one sound must not render the others, least of all the long music.
        Assert.False(fresh.IsReady(SoundBook.MENU_MUSIC));
        // The music is rendered on several threads at once and must still come out the same.
        Assert.Equal(Sound(SoundBook.MATCH_MUSIC).Samples, fresh.Get(SoundBook.MATCH_MUSIC).Samples);
        Assert.Throws<KeyNotFoundException>(() => fresh.Get("no.such.sound"));
    }

    /// <summary>
    /// Played round, the step from the last sample to the first must look like any other step in the clip:
    /// no bigger than the largest one in a thousand.
    /// </summary>
    private static void AssertSeamless(SoundClip clip)
    {
        var s = clip.Samples;
        var steps = new int[s.Length - 1];
        // Subtracting two shorts gives an int, so even a step of 65535 does not overflow.
        for (int i = 0; i + 1 < s.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // Takes the step 99.9% of the way up the sorted list: of 10,000 steps, index 9990, with
        // nine larger ones above it. A few loud attacks therefore cannot excuse a bad seam.
        var rare = steps[(int)(steps.Length * 0.999)];
        var seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= rare, $"{clip.Name}: seam step {seam} against {rare}");
    }

    /// <summary>Mean absolute step between samples: higher for brighter, busier music.</summary>
    private static double Activity(SoundClip clip)
    {
        // A long is needed, since 32,769 steps of the largest size, 65535, already pass the range
        // of int.
        long sum = 0;
        for (int i = 1; i < clip.Samples.Length; i++) sum += Math.Abs(clip.Samples[i] - clip.Samples[i - 1]);
        // Dividing by the sample count makes clips of different lengths comparable.
        return sum / (double)clip.Samples.Length;
    }
}
