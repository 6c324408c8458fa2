/*
 * Picks Chord's intervals; -1 must stay undefined, as Chord.TryQuality rejects suffixes with it.
 */
namespace Lanesplit.Platform.Audio.Synth;

public enum ChordQuality { Major, Minor, Major7, Minor7, Dominant7, Sus2, Sus4, Power, Minor9, Add9 }
