using LastWand.Engine.Audio;
using LastWand.Game.Content.Synth;

namespace LastWand.Game.Content.Sounds;

/// <summary>
/// The loops that play while a wand's ray is on, one per wand. Each is one second long; tones use whole
/// numbers of cycles per second so they wrap by themselves, and the noise parts are cross-faded over the seam.
/// </summary>
internal static class WandSounds
{
    private const float LOOP = 1f;
    private const float FADE = 0.15f;

    public static SoundClip Cast(string name, int kind)
    {
        var sketch = new SoundSketch(LOOP + FADE);
        var held = new Envelope(0f, 0f, 1f, 0f);
        var seconds = LOOP + FADE;
        switch (kind)
        {
            case 0: // crimson: a buzzing, throbbing hum
                sketch.Tone(0, seconds, 110, 110, Waveform.Saw, held, 0.35f, 0.3f, 8)
                      .Tone(0, seconds, 165, 165, Waveform.Square, held, 0.12f, 0.2f, 6)
                      .Noise(0, seconds, 900, 900, FilterMode.BandPass, held, 0.25f, 131, 0.6f)
                      .Soften(1800);
                break;
            case 1: // blaze: a roaring, crackling flame
                sketch.Noise(0, seconds, 500, 500, FilterMode.LowPass, held, 1f, 132, 0.3f)
                      .Crackle(0, seconds, 70, 2500, 0.6f, 133)
                      .Tone(0, seconds, 70, 70, Waveform.Triangle, held, 0.25f, 0.5f, 3);
                break;
            case 2: // frost: an airy, glassy whistle
                sketch.Noise(0, seconds, 3200, 3200, FilterMode.BandPass, held, 0.55f, 134, 0.75f)
                      .Tone(0, seconds, 880, 880, Waveform.Sine, held, 0.2f, 0.3f, 5)
                      .Tone(0, seconds, 1320, 1320, Waveform.Sine, held, 0.1f, 0.3f, 7);
                break;
            default: // crystal: a shimmering chord
                foreach (var f in new[] { 660f, 990f, 1320f, 1760f })
                    sketch.Tone(0, seconds, f, f, Waveform.Sine, held, 0.14f, 0.15f, 6);
                sketch.Noise(0, seconds, 7000, 7000, FilterMode.HighPass, held, 0.15f, 135);
                break;
        }
        return sketch.ToLoop(name, LOOP, 0.6f);
    }
}
