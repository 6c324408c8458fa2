namespace Lanesplit.Desktop.Audio;

/// <summary>Copies the next stretch of a clip into a stream buffer, wrapping round for a loop.</summary>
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
}
