namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Chords as note numbers above a root, and names such as "Am7" or "F#sus4" for writing progressions.</summary>
public static class Chord
{
    static int[] Intervals(ChordQuality quality) => quality switch
    {
        ChordQuality.Minor => [0, 3, 7],
        ChordQuality.Major7 => [0, 4, 7, 11],
        ChordQuality.Minor7 => [0, 3, 7, 10],
        ChordQuality.Dominant7 => [0, 4, 7, 10],
        ChordQuality.Sus2 => [0, 2, 7],
        ChordQuality.Sus4 => [0, 5, 7],
        ChordQuality.Power => [0, 7, 12],
        ChordQuality.Minor9 => [0, 3, 7, 10, 14],
        ChordQuality.Add9 => [0, 4, 7, 14],
        _ => [0, 4, 7],
    };

    static int[] Notes(int root, ChordQuality quality)
    {
        var notes = Intervals(quality);
        for (int i = 0; i < notes.Length; i++) notes[i] += root;
        return notes;
    }

    /// <summary>
    /// Parses a chord name: a root letter with optional '#'/'b', then nothing (major), "m", "maj7", "m7",
    /// "7", "sus2", "sus4", "5", "m9" or "add9". The root is placed in the octave that starts at
    /// <paramref name="lowestNote"/>.
    /// </summary>
    public static bool TryParse(string name, int lowestNote, out int[] notes)
    {
        notes = [];
        int rootLength = name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? 2 : 1;
        if (name.Length == 0 || !Pitch.TryParse(name[..rootLength] + "4", out int rootIn4)) return false;
        if (!TryQuality(name[rootLength..], out var quality)) return false;
        int root = lowestNote + ((rootIn4 - lowestNote) % 12 + 12) % 12;
        notes = Notes(root, quality);
        return true;
    }

    static bool TryQuality(string suffix, out ChordQuality quality)
    {
        quality = suffix switch
        {
            "" => ChordQuality.Major,
            "m" => ChordQuality.Minor,
            "maj7" => ChordQuality.Major7,
            "m7" => ChordQuality.Minor7,
            "7" => ChordQuality.Dominant7,
            "sus2" => ChordQuality.Sus2,
            "sus4" => ChordQuality.Sus4,
            "5" => ChordQuality.Power,
            "m9" => ChordQuality.Minor9,
            "add9" => ChordQuality.Add9,
            _ => (ChordQuality)(-1),
        };
        return Enum.IsDefined(quality);
    }
}
