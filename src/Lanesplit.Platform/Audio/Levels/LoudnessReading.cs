namespace Lanesplit.Platform.Audio.Levels;

/// <summary>
/// A clip's loudness in LUFS (loudness units relative to full scale; a full-scale 1 kHz sine reads −3):
/// gated integrated over the whole clip, and the loudest 3-second (short-term) and 400-ms (momentary)
/// stretch. Silence reads <see cref="Loudness.SILENCE"/>.
/// </summary>
public readonly record struct LoudnessReading(double integrated, double shortTermMax, double momentaryMax);
