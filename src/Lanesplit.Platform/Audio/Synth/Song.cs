namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A music loop: a tempo, a number of bars and tracks of notes. Everything is laid out on a circle, so
/// notes that ring past the last bar and the echo and reverb tails sound again over the first bar:
/// the mixdown loops without a seam.
/// </summary>
public sealed class Song
{
    public readonly int sampleRate;
    public readonly float bpm;
    public readonly int bars;
    public readonly int beatsPerBar;
    /// <summary>Loop length in samples.</summary>
    public readonly int length;

    public float reverbSize = 0.5f;
    public float reverbDamping = 0.5f;
    /// <summary>Echo time in beats (0.75 is a dotted eighth).</summary>
    public float delayBeats = 0.75f;
    public float delayFeedback = 0.35f;
    /// <summary>0..0.5: how late every second sixteenth of a step pattern comes.</summary>
    public float swing;
    /// <summary>How hard the master is driven into its soft clipper before the final level.</summary>
    public float masterDrive = 1.3f;
    public float peak = 0.9f;

    readonly List<Track> tracks = new();
    internal readonly NoteCache cache;

    public Song(float bpm, int bars, int sampleRate, int beatsPerBar = 4)
    {
        this.bpm = Math.Clamp(bpm, 20f, 400f);
        this.bars = Math.Max(1, bars);
        this.sampleRate = sampleRate;
        this.beatsPerBar = Math.Max(1, beatsPerBar);
        length = SampleAt(this.bars * this.beatsPerBar);
        cache = new NoteCache(sampleRate);
    }

    public float SecondsPerBeat => 60f / bpm;

    public int SampleAt(float beat) => (int)Math.Round(beat * (double)SecondsPerBeat * sampleRate);

    public Track AddTrack(float gain, float reverbSend = 0f, float delaySend = 0f)
    {
        var track = new Track(this, gain, reverbSend, delaySend);
        tracks.Add(track);
        return track;
    }

    public float[] Mixdown()
    {
        var master = new float[length];
        var reverbBus = new float[length];
        var delayBus = new float[length];
        foreach (var track in tracks)
        {
            Mix.Add(master, track.buffer, track.gain);
            Mix.Add(reverbBus, track.buffer, track.gain * track.reverbSend);
            Mix.Add(delayBus, track.buffer, track.gain * track.delaySend);
        }
        AddEffects(master, reverbBus, delayBus);
        Master(master);
        return master;
    }

    void AddEffects(float[] master, float[] reverbBus, float[] delayBus)
    {
        float delaySeconds = delayBeats * SecondsPerBeat;
        var echo = new FeedbackDelay(delaySeconds, delayFeedback, 2500f, sampleRate);
        // The echo also goes to the reverb, as it would through a desk.
        var echoes = new float[length];
        CircularProcessing.Send(delayBus, echoes, ref echo, 1f, echo.TailSamples);
        Mix.Add(master, echoes);
        Mix.Add(reverbBus, echoes, 0.5f);
        var room = new Reverb(reverbSize, reverbDamping, sampleRate);
        CircularProcessing.Send(reverbBus, master, ref room, 1f, room.TailSamples);
    }

    void Master(float[] master)
    {
        var dcBlock = new OnePole(FilterMode.HighPass, 20f, sampleRate);
        CircularProcessing.Process(master, ref dcBlock, sampleRate);
        Mix.Normalize(master, masterDrive);
        for (int i = 0; i < master.Length; i++) master[i] = Shaper.SoftClip(master[i]);
        Mix.Normalize(master, peak);
    }
}
