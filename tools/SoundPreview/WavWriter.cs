/*
 * Writes the 44-byte header field by field and then the samples, relying on BinaryWriter's
 * little-endian output, which WAV requires.
 */
namespace Lanesplit.Tools.SoundPreview;

/// <summary>Writes a mono clip as a 16-bit PCM WAV file.</summary>
static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts all bytes after this field: 1000 samples give 2000 data bytes and 2036 here.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first stops samples beyond full scale from overflowing the short; −1 becomes
        // −32767.
        foreach (float x in samples) writer.Write((short)Math.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue));
    }
}
