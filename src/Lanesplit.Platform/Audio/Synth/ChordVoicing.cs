namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// How a rhythm plays a chord: all its notes, only the root (bass), root and octave in turn (a driving
/// bass), or one chord note per hit going up (an arpeggio).
/// </summary>
public enum ChordVoicing { Full, Root, RootOctave, Arpeggio }
