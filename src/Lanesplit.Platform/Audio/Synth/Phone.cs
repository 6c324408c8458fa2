namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// One sound of a <see cref="FormantVoice"/> utterance: a symbol of <see cref="PhoneShapes"/>, how long it
/// lasts, and the voice pitch at its start (the pitch glides to the next phone's).
/// </summary>
public readonly record struct Phone(string symbol, float seconds, float pitchHz, float loudness = 1f);
