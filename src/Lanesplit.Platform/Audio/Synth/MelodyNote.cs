namespace Lanesplit.Platform.Audio.Synth;

/// <summary>A note of a parsed melody, in steps from the melody's start; a rest has no note.</summary>
public readonly record struct MelodyNote(int step, int steps, int? note, float velocity);
