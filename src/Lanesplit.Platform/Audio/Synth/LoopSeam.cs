namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Makes a seamless loop out of a render that runs past the loop's end: the overrun is faded into the
/// loop's start (equal power), so the last sample leads into the first as naturally as into the overrun.
/// </summary>
public static class LoopSeam
{
    /// <param name="render">at least <paramref name="loopLength"/> samples; what lies beyond is the overrun</param>
    public static float[] CrossFade(ReadOnlySpan<float> render, int loopLength)
    {
        int length = Math.Clamp(loopLength, 0, render.Length);
        var loop = render[..length].ToArray();
        int fade = Math.Min(render.Length - length, length);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            float fadeIn = MathF.Sin(0.5f * MathF.PI * x);
            float fadeOut = MathF.Cos(0.5f * MathF.PI * x);
            loop[i] = loop[i] * fadeIn + render[length + i] * fadeOut;
        }
        return loop;
    }
}
