namespace LastWand.Game.Content.Synth;

/// <summary>Note names to pitches: "A4" is 440 Hz, "C#5", "Bb3"; MIDI numbers and frequencies.</summary>
public static class Notes
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name) || name[0] < 'A' || name[0] > 'G') throw new FormatException($"'{name}' is not a note.");
        var semitone = Semitones[name[0] - 'A'];
        var i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + semitone;
    }

    public static float Frequency(string name) => Frequency(Midi(name));
}
