namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// How the vocal tract sounds for one phone: three formant frequencies, how much of the voiced buzz and
/// how much hiss (centred at <see cref="noiseHz"/>) there is, and whether it starts with a burst (t, k, p).
/// </summary>
public readonly record struct PhoneShape(float f1, float f2, float f3, float voice, float noise, float noiseHz,
    bool isBurst = false);
