using Lanesplit.Platform.Audio;

namespace Lanesplit.Desktop.Audio;

/// <summary>Copies the next stretch of a clip into a stream buffer, wrapping round for a loop, or reads it from a streamed clip.</summary>
static class StreamFill
{
    /// <summary>Returns how many samples were written: the whole buffer, or less at the end of a clip that
    /// does not loop (the rest of the buffer is silence).</summary>
    public static int Copy(float[] clip, ref int position, Span<float> buffer, bool loop)
    {
        int written = 0;
        while (written < buffer.Length && clip.Length > 0)
        {
            if (position >= clip.Length)
            {
                if (!loop) break;
                position = 0;
            }
            int run = Math.Min(buffer.Length - written, clip.Length - position);
            clip.AsSpan(position, run).CopyTo(buffer[written..]);
            written += run;
            position += run;
        }
        buffer[written..].Clear();
        return written;
    }

    /// <summary>The next stretch of a streamed clip; the rest of the buffer is silence once it has ended.</summary>
    public static int Read(IClipStream stream, Span<float> buffer, float pitch)
    {
        int written = Math.Clamp(stream.Read(buffer, pitch), 0, buffer.Length);
        var filled = buffer[..written];
        for (int i = 0; i < filled.Length; i++) if (!float.IsFinite(filled[i])) filled[i] = 0f;
        buffer[written..].Clear();
        return written;
    }
}
