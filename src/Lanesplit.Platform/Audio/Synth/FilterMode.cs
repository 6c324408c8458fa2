/*
 * Selects the response that OnePole, Svf and FilteredNoise are given.
 */
namespace Lanesplit.Platform.Audio.Synth;

public enum FilterMode { LowPass, HighPass, BandPass }
