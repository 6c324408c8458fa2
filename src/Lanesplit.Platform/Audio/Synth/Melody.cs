using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Melody notation: tokens separated by spaces, each a note name or 'r' (rest), then optionally ':'
/// and its length in steps (default 1), then optionally '!' for an accent or '?' for a ghost note.
/// "E5:2 D5 C5 r:2 G4:4!" is a phrase; '|' can mark bars.
/// </summary>
public static class Melody
{
    public static List<MelodyNote> Parse(string text)
    {
        var notes = new List<MelodyNote>();
        int step = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            if (!TryToken(token, out int steps, out int? note, out float velocity))
            {
                Log.Warning($"Melody: \"{token}\" is not a note; skipped.");
                continue;
            }
            notes.Add(new MelodyNote(step, steps, note, velocity));
            step += steps;
        }
        return notes;
    }

    static bool TryToken(string token, out int steps, out int? note, out float velocity)
    {
        steps = 1;
        note = null;
        velocity = token.EndsWith('!') ? 1f : token.EndsWith('?') ? 0.45f : 0.8f;
        var body = token.AsSpan().TrimEnd("!?");
        int colon = body.IndexOf(':');
        var name = colon < 0 ? body : body[..colon];
        if (colon >= 0 && (!int.TryParse(body[(colon + 1)..], out steps) || steps < 1)) return false;
        if (name is "r") return true;
        if (!Pitch.TryParse(name, out int number)) return false;
        note = number;
        return true;
    }
}
