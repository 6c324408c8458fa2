namespace Lanesplit.Platform.Audio.Synth;

/// <summary>White: flat spectrum. Pink: -3 dB an octave (rain, wind). Brown: -6 dB an octave (rumble).</summary>
public enum NoiseColor { White, Pink, Brown }
