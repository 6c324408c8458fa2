/*
 * Checks the text notations for music: note names, chord names, step patterns and melodies. Note
 * and chord names are parsed with a true or false result and leave the log out of it here.
 * Patterns and melodies always give a result and log a warning for what they cannot read, which
 * the tests count as a difference from before the call.
 */
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Tests.Audio;

public class NotationTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B3", 59)]
    [InlineData("Cb4", 59)]
    [InlineData("c-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_give_their_numbers(string name, int expected)
    {
        // A note number is 12 × (octave + 1) plus the semitone above C, so A4 is 60 + 9 = 69. Cb4
        // belongs to octave 4 but sounds as B3, 59.
        Assert.True(Pitch.TryParse(name, out int note));
        Assert.Equal(expected, note);
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_refused(string name)
    {
        // C10 is well formed but would be 132, above the highest note number, 127.
        Assert.False(Pitch.TryParse(name, out _));
    }

    [Fact]
    public void Note_numbers_are_tuned_to_a_440()
    {
        Assert.Equal(440f, Pitch.Hz(69), 3);
        // Each semitone multiplies the frequency by the twelfth root of 2: note 60 is nine below
        // 69, so 440 × 2^(-9/12) = 261.63.
        Assert.Equal(261.63f, Pitch.Hz(60), 1);
        Assert.Equal(880f, Pitch.Hz(81), 2);
    }

    [Theory]
    [InlineData("C", 48, new[] { 48, 52, 55 })]
    [InlineData("Am", 48, new[] { 57, 60, 64 })]
    [InlineData("F#m7", 50, new[] { 54, 57, 61, 64 })]
    [InlineData("Bbmaj7", 40, new[] { 46, 50, 53, 57 })]
    [InlineData("G7", 55, new[] { 55, 59, 62, 65 })]
    [InlineData("Dsus4", 50, new[] { 50, 55, 57 })]
    [InlineData("E5", 40, new[] { 40, 47, 52 })]
    [InlineData("Am9", 45, new[] { 45, 48, 52, 55, 59 })]
    public void Chord_names_give_their_notes_above_the_lowest_note(string name, int lowest, int[] expected)
    {
        // The root is the first one at or above the lowest note, and the others stack on it. For
        // Am from 48, the A at 45 is too low, so the chord starts at 57. In E5 the 5 means a power
        // chord of root, fifth and octave, not an octave number.
        Assert.True(Chord.TryParse(name, lowest, out var notes));
        Assert.Equal(expected, notes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Hm")]
    [InlineData("Cdim")]
    [InlineData("Am11")]
    public void Unknown_chords_are_refused(string name)
    {
        Assert.False(Chord.TryParse(name, 48, out _));
    }

    [Fact]
    public void Step_patterns_read_accents_rests_and_ignore_bar_marks()
    {
        // X is 1, x is 0.75 and o is 0.45, while a dash or a dot is a rest. The bar and the space
        // take no step, so eight characters give six steps.
        Assert.Equal([1f, 0f, 0.75f, 0.45f, 0f, 0f], StepPattern.Parse("X-x|o. -"));
    }

    [Fact]
    public void A_bad_step_is_a_rest_and_is_logged()
    {
        int before = Log.Count(LogLevel.Warning, "StepPattern");
        // The bad character still takes its step, so those after it stay in time.
        Assert.Equal([1f, 0f, 1f], StepPattern.Parse("X?X"));
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, "StepPattern"));
    }

    [Fact]
    public void Melodies_give_notes_rests_lengths_and_accents_in_steps()
    {
        // Each note starts where the one before ended: the rest at step 3 lasts 3, so G4 starts at
        // 6 and, lasting 4, puts A4 at 10. An exclamation mark raises the level from 0.8 to 1 and
        // a question mark lowers it to 0.45.
        var notes = Melody.Parse("E5:2 D5 | r:3 G4:4! A4?");
        Assert.Equal(
        [
            new MelodyNote(0, 2, 76, 0.8f), new MelodyNote(2, 1, 74, 0.8f), new MelodyNote(3, 3, null, 0.8f),
            new MelodyNote(6, 4, 67, 1f), new MelodyNote(10, 1, 69, 0.45f),
        ], notes);
    }

    [Theory]
    [InlineData("Q5")]
    [InlineData("E5:0")]
    [InlineData("E5:x")]
    public void A_bad_melody_token_is_skipped_and_logged(string token)
    {
        int before = Log.Count(LogLevel.Warning, "Melody");
        var notes = Melody.Parse($"C5 {token} D5");
        // Unlike a bad step in a pattern, a bad token takes no time: D5 starts at step 1, right
        // after C5.
        Assert.Equal([new MelodyNote(0, 1, 72, 0.8f), new MelodyNote(1, 1, 74, 0.8f)], notes);
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, "Melody"));
    }
}
