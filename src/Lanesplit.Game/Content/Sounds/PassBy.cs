using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Turns a vehicle's steady loop into one pass: it swells as the vehicle nears, is loudest at the
/// closest point and fades as it is left behind, and its pitch drops through the pass as a passing
/// vehicle's does. The game sets the level by distance on top; this shape keeps a pass that is cut
/// short or runs long from starting or ending abruptly.
/// </summary>
static class PassBy
{
    /// <param name="seconds">length of the pass</param>
    /// <param name="closest">when the vehicle is nearest, in seconds from the start</param>
    /// <param name="doppler">pitch ratio before the closest point over the one after, less 1</param>
    public static float[] Render(float[] loop, int sampleRate, float seconds, float closest, float doppler)
    {
        var output = new float[(int)(seconds * sampleRate)];
        double position = 0.0;
        int n = loop.Length;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)sampleRate;
            int at = (int)position;
            float frac = (float)(position - at);
            float x = loop[at] + (loop[(at + 1) % n] - loop[at]) * frac;
            output[i] = x * Shape(t, closest, seconds);
            position += 1.0 + doppler * (0.5 - 1.0 / (1.0 + Math.Exp(-(t - closest) * 6.0)));
            if (position >= n) position -= n;
        }
        return OneShot.Finish(output, sampleRate);
    }

    // A broad arch: rises as a sine to the closest point and falls as one after it.
    static float Shape(float t, float closest, float end) => MathF.Sqrt(Envelope.Swell(t, closest, end));
}
