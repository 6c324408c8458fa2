/*
 * Walks the chunks of a RIFF file in order, remembering the layout from "fmt " until "data" turns
 * up, then splits the interleaved samples by channel. Reading ends at the first data chunk, so the
 * format has to come before it; otherwise the channel count is still 0 and Samples throws.
 */
namespace Lanesplit.Tools.SoundPreview;

/// <summary>Reads a 16-bit PCM or 32-bit float WAV file into one array per channel (−1..1).</summary>
static class WavReader
{
    public static (float[][] channels, int sampleRate) Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path}: not a WAV file");
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path}: not a WAV file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes, so a shorter tail ends the search.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            string id = new(reader.ReadChars(4));
            // Going through uint keeps an unwritten size of 0xFFFFFFFF positive, so it exceeds
            // what is available and is cut to that below.
            long size = (uint)reader.ReadInt32();
            if (id == "fmt ")
            {
                format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // 16 bytes of the chunk are already consumed; a size of 18 skips 2 more.
                reader.BaseStream.Position += size - 16;
            }
            else if (id == "data")
            {
                // A recorder stopped by a signal may leave the size unwritten: read to the end then.
                long available = reader.BaseStream.Length - reader.BaseStream.Position;
                if (size == 0 || size > available) size = available;
                return (Samples(reader.ReadBytes((int)size), format, bits, channels), rate);
            }
            else reader.BaseStream.Position += size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    static float[][] Samples(byte[] data, int format, int bits, int channels)
    {
        if (channels <= 0) throw new InvalidDataException("no channels");
        int width = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        int frames = data.Length / (width * channels);
        var output = new float[channels][];
        for (int c = 0; c < channels; c++) output[c] = new float[frames];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
            {
                int at = (f * channels + c) * width;
                // 16-bit values map -32768 to -1 and 32767 to just under 1; floats pass through
                // unclamped.
                output[c][f] = format == 3 && bits == 32 ? BitConverter.ToSingle(data, at)
                    : bits == 16 ? BitConverter.ToInt16(data, at) / 32768f
                    : throw new InvalidDataException($"{bits}-bit format {format} is not read here");
            }
        return output;
    }
}
