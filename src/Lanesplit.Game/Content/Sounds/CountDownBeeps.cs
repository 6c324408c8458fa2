using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Count-down beeps: a clear A5 for each number, and for "Go!" a bright A major chord an octave up that
/// rings longer. <c>countDownSound</c> is the whole sequence, 3-2-1-go, 0.75 s apart as on screen.
/// </summary>
static class CountDownBeeps
{
    const float STEP_SECONDS = 0.75f;

    public static float[] Step(int sampleRate)
    {
        var output = new float[(int)(0.32f * sampleRate)];
        AddStep(output, 0f, sampleRate);
        return OneShot.Finish(output, sampleRate, 0.8f);
    }

    public static float[] Final(int sampleRate)
    {
        var output = new float[(int)(0.9f * sampleRate)];
        AddFinal(output, 0f, sampleRate);
        return OneShot.Finish(output, sampleRate, 0.85f);
    }

    public static float[] Sequence(int sampleRate)
    {
        var output = new float[(int)((STEP_SECONDS * 3f + 0.9f) * sampleRate)];
        for (int n = 0; n < 3; n++) AddStep(output, n * STEP_SECONDS, sampleRate);
        AddFinal(output, 3f * STEP_SECONDS, sampleRate);
        return OneShot.Finish(output, sampleRate, 0.85f);
    }

    static SubtractiveVoice Beep(float decay) => new()
    {
        waveform = Waveform.Square, cutoff = 2500f, resonance = 0.8f, filterEnvAmount = 3000f,
        filterEnv = new Adsr(0.001f, 0.08f, 0.2f, 0.1f), amp = new Adsr(0.003f, decay, 0.5f, 0.08f), gain = 0.6f,
    };

    static void AddStep(float[] output, float at, int sampleRate)
    {
        OneShot.AddNote(output, Beep(0.15f), at, 0.2f, Pitch.Hz(81), 0.9f, sampleRate);
        OneShot.AddNote(output, Beep(0.15f), at, 0.2f, Pitch.Hz(93), 0.3f, sampleRate);
    }

    static void AddFinal(float[] output, float at, int sampleRate)
    {
        foreach (int note in (int[])[81, 88, 93, 97])
            OneShot.AddNote(output, Beep(0.4f), at, 0.45f, Pitch.Hz(note), note == 93 ? 1f : 0.6f, sampleRate);
    }
}
