/*
 * Checks that a deferred clip runs its factory once, on first need, even when several threads ask
 * for its length together. The factory's 88200 samples over two channels at 44100 per second make
 * exactly one second.
 */
using LastWand.Engine.Audio;

namespace LastWand.Engine.Tests.Audio;

public class SoundClipTests
{
    [Fact]
    public void DeferredClipIsMadeOnceOnFirstNeedEvenWhenManyThreadsAsk()
    {
        var made = 0;
        var clip = SoundClip.Deferred("music", () =>
        {
            Interlocked.Increment(ref made);
            // The pause keeps the first caller inside the factory long enough for others to arrive
            // meanwhile.
            Thread.Sleep(20);
            return new SoundClip("music", new short[44100 * 2], 44100, 2);
        });
        Assert.False(clip.IsReady);
        Assert.Equal(0, made);
        Parallel.For(0, 8, _ => Assert.Equal(1f, clip.Length, 4));
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        Assert.Equal(2, clip.Channels);
    }
}
