using LastWand.Engine.Audio;
using Raylib_cs;

namespace LastWand.Desktop.Audio;

/// <summary>
/// Owns the device sounds made from the game's PCM clips: one sound per clip plus aliases that share its
/// samples, so one-shots of the same clip overlap. Each handle is unloaded once, on <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class SoundCache : IDisposable
{
    private const int VOICES_PER_CLIP = 8;
    private readonly Dictionary<SoundClip, Voices> sounds = new(ReferenceEqualityComparer.Instance);
    private bool disposed;

    public int ClipCount => sounds.Count;

    /// <summary>A voice of <paramref name="clip"/> that is free, or the one that started longest ago.</summary>
    public Sound Voice(SoundClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!sounds.TryGetValue(clip, out var voices))
        {
            voices = new Voices(Load(clip));
            sounds[clip] = voices;
        }
        return voices.Next();
    }

    private static Sound Load(SoundClip clip)
    {
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // raylib counts sample frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voices in sounds.Values) voices.Unload();
        sounds.Clear();
    }

    private sealed class Voices
    {
        private readonly Sound main;
        private readonly List<Sound> all = new();
        private int next;

        public Voices(Sound main)
        {
            this.main = main;
            all.Add(main);
        }

        public Sound Next()
        {
            foreach (var s in all)
                if (!Raylib.IsSoundPlaying(s)) return s;
            if (all.Count < VOICES_PER_CLIP)
            {
                var alias = Raylib.LoadSoundAlias(main);
                all.Add(alias);
                return alias;
            }
            next = (next + 1) % all.Count;
            Raylib.StopSound(all[next]);
            return all[next];
        }

        public void Unload()
        {
            foreach (var s in all)
            {
                Raylib.StopSound(s);
                if (!s.Equals(main)) Raylib.UnloadSoundAlias(s);
            }
            Raylib.UnloadSound(main);
        }
    }
}
