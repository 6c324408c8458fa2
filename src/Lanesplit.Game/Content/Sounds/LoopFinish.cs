using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>How every loop is finished: DC removed around the circle (so the wrap stays smooth), a common peak.</summary>
static class LoopFinish
{
    public static float[] Finish(float[] loop, int sampleRate, float peak = OneShot.PEAK)
    {
        var dcBlock = new OnePole(FilterMode.HighPass, 20f, sampleRate);
        CircularProcessing.Process(loop, ref dcBlock, sampleRate);
        Mix.RemoveMean(loop);
        Mix.Normalize(loop, peak);
        return loop;
    }

    /// <summary>
    /// Runs a filter round the loop (see <see cref="CircularProcessing"/>) and adds its output × gain to
    /// <paramref name="output"/>. Half a second of warm-up settles any filter; echoes need their own tail.
    /// </summary>
    public static void AddFiltered<T>(float[] source, float[] output, T filter, float gain, int sampleRate)
        where T : IAudioProcessor =>
        CircularProcessing.Send(source, output, ref filter, gain, sampleRate / 2);
}
