namespace Lanesplit.Game.Content.Sounds;

/// <summary>A body or pipe resonance: a band of the sound lifted by <see cref="gain"/>.</summary>
public readonly record struct Resonance(float hz, float q, float gain);
