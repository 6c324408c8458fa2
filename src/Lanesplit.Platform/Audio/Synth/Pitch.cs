namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Note numbers (MIDI: 60 is middle C, 69 is A 440 Hz) and note names such as "C#4" or "Bb2".</summary>
public static class Pitch
{
    static readonly int[] LETTER_STEPS = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>The note number of a name: a letter A–G, optional '#' or 'b', an octave (-1..9).</summary>
    public static bool TryParse(ReadOnlySpan<char> name, out int note)
    {
        note = 0;
        if (name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int step = LETTER_STEPS[letter - 'A'];
        int i = 1;
        if (name[i] == '#') { step++; i++; }
        else if (name[i] == 'b') { step--; i++; }
        if (!int.TryParse(name[i..], out int octave) || octave < -1 || octave > 9) return false;
        note = (octave + 1) * 12 + step;
        return true;
    }
}
