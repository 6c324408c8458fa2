using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The fatal crash: a crack and a boom, fairing shattering, the bike scraping down the road as it slides
/// (a little under a second, slowing to a stop) with metal ringing, then a falling minor sting that
/// tells the player the ride is over before the screen does.
/// </summary>
static class GameOverSound
{
    public static float[] Render(int sampleRate)
    {
        var output = new float[(int)(2.8f * sampleRate)];
        CrashLayers.AddCrack(output, sampleRate, 0f, 0.9f, 63);
        Impacts.AddThud(output, sampleRate, 0f, 120f, 50f, 0.2f, 0.3f);
        CrashLayers.AddPlastic(output, sampleRate, 0.01f, 0.35f, 80, 0.8f, 64);
        CrashLayers.AddScrape(output, sampleRate, 0.1f, 1.0f, 0.4f, 65);
        Impacts.AddDebris(output, sampleRate, 0.1f, 1.3f, 16, 0.2f, 66);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(61, NoiseColor.Brown), FilterMode.LowPass,
            t => Sweep.Exp(2500f, 150f, t, 1.2f), 0.8f, t => 0.6f * Envelope.AttackDecay(t, 0.003f, 0.5f));
        Impacts.AddMetal(output, sampleRate, 0f, 300f, 0.7f, 0.25f, 62);
        Shaper.Drive(output, 1.6f);
        AddSting(output, sampleRate);
        var room = new Reverb(0.55f, 0.5f, sampleRate);
        var wet = new float[output.Length];
        for (int i = 0; i < output.Length; i++) wet[i] = room.Process(output[i]);
        Mix.Add(output, wet, 0.3f);
        return OneShot.Finish(output, sampleRate);
    }

    static void AddSting(float[] output, int sampleRate)
    {
        var voice = new SubtractiveVoice
        {
            waveform = Waveform.Saw, unison = 3, detuneCents = 14f, subLevel = 0.4f,
            amp = new Adsr(0.01f, 0.4f, 0.6f, 0.5f), cutoff = 900f, filterEnvAmount = 1800f,
            filterEnv = new Adsr(0.005f, 0.5f, 0.2f, 0.4f), bendCents = -40f, bendTime = 0.3f, gain = 0.5f,
        };
        // G4, D#4, then a low C minor held: a falling "you lost".
        OneShot.AddNote(output, voice, 0.35f, 0.28f, Pitch.Hz(67), 0.9f, sampleRate);
        OneShot.AddNote(output, voice, 0.65f, 0.28f, Pitch.Hz(63), 0.9f, sampleRate);
        OneShot.AddNote(output, voice, 0.95f, 1.1f, Pitch.Hz(60), 0.9f, sampleRate);
        OneShot.AddNote(output, voice, 0.95f, 1.1f, Pitch.Hz(51), 0.9f, sampleRate);
        OneShot.AddNote(output, voice, 0.95f, 1.1f, Pitch.Hz(48), 0.9f, sampleRate);
    }
}
