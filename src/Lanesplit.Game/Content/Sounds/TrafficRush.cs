using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// What a car passing close sounds like without its engine: tyre roar on the road (a low, rough rumble
/// that wanders) and the rush of air it pushes (a broad hiss). A loop; the game sets its level by closing
/// speed and distance and its pitch a little with speed.
/// </summary>
static class TrafficRush
{
    const float LOOP_SECONDS = 2f;
    const float FADE_SECONDS = 0.25f;

    public static float[] Render(int sampleRate)
    {
        int loop = (int)Math.Round(LOOP_SECONDS * sampleRate);
        var render = new float[loop + (int)(FADE_SECONDS * sampleRate)];
        var wander = new NoiseSource(131, NoiseColor.Brown);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(132, NoiseColor.Pink), FilterMode.BandPass, _ => 420f, 0.9f,
            _ => 1.1f * (0.8f + 0.3f * wander.Next()));
        FilteredNoise.Add(render, sampleRate, new NoiseSource(133, NoiseColor.Brown), FilterMode.LowPass, _ => 260f, 0.7f, _ => 0.5f);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(134, NoiseColor.Pink), FilterMode.BandPass, _ => 1800f, 0.6f, _ => 0.7f);
        FilteredNoise.Add(render, sampleRate, new NoiseSource(135), FilterMode.HighPass, _ => 5000f, 0.7f, _ => 0.08f);
        return LoopFinish.Finish(LoopSeam.CrossFade(render, loop), sampleRate, 0.75f);
    }
}
