using System.Diagnostics;
using LastWand.Engine.Audio;
using LastWand.Engine.Services;

namespace LastWand.Game.Content.Sounds;

/// <summary>
/// The game's sound catalogue: every clip synthesised once per process. Hosts call <see cref="StartMaking"/>
/// at launch, which makes everything on background threads so the first frame never waits; a clip asked for
/// before it is ready is made (or waited for) by the one caller that needs it.
/// </summary>
public static class GameSounds
{
    private static readonly SoundSet set = new(SoundBook.Recipes());
    private static readonly object gate = new();
    private static Task? making;

    public static SoundSet Set => set;

    public static SoundClip Get(string name) => set.Get(name);

    public static IEnumerable<string> Names => set.Names;

    /// <summary>Starts making every clip in the background (once) and logs "Sounds made: N clips in X ms" when done.</summary>
    public static Task StartMaking(ILog log)
    {
        lock (gate)
        {
            return making ??= Task.Run(() =>
            {
                var watch = Stopwatch.StartNew();
                set.MakeAll();
                log.Info($"Sounds made: {set.Count} clips in {watch.Elapsed.TotalMilliseconds:0} ms");
            });
        }
    }
}
