using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The synthesised clips kept in the data folder as 16-bit samples, so a start after the first reads
/// them instead of making them again. The file is keyed by a hash of the code that makes the clips
/// (the recipes and the synthesiser) and the rate, in the machine's byte order: after an update, or when the file is short, broken
/// or not ours, it is rebuilt.
/// </summary>
public static class ClipCache
{
    public const string FILE_NAME = "sounds.cache";
    const int FORMAT = 1;
    static readonly byte[] MAGIC = "LSCLIPS"u8.ToArray();
    /// <summary>Far above the library's size (about 7 MB): a larger file is not ours.</summary>
    const long MAX_BYTES = 64L << 20;
    const float SCALE = short.MaxValue;

    /// <summary>What the file must carry: the identity of both assemblies that make a clip, and the rate.</summary>
    public static byte[] Key(int sampleRate)
    {
        var text = $"{FORMAT}|{sampleRate}|{typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId}|" +
                   $"{typeof(Platform.Audio.AudioClip).Assembly.ManifestModule.ModuleVersionId}";
        return SHA256.HashData(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The clips by name when the file is there, whole and made by this code; null otherwise.</summary>
    public static Dictionary<string, float[]>? TryRead(string path, byte[] key, IReadOnlyList<string> names)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MAX_BYTES) return Unusable(path, "too large");
            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(MAGIC.Length).AsSpan().SequenceEqual(MAGIC) || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key))
                return null; // another version's file: rebuilt without a word
            return ReadClips(reader, names, info.Length) ?? Unusable(path, "broken");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return Unusable(path, e.Message);
        }
    }

    static Dictionary<string, float[]>? ReadClips(BinaryReader reader, IReadOnlyList<string> names, long fileLength)
    {
        int count = reader.ReadInt32();
        if (count != names.Count) return null;
        var clips = new Dictionary<string, float[]>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            int length = reader.ReadInt32();
            if (name != names[i] || length < 0 || 2L * length > fileLength) return null;
            clips[name] = ReadSamples(reader, length);
        }
        return reader.BaseStream.Position == fileLength ? clips : null;
    }

    static float[] ReadSamples(BinaryReader reader, int length)
    {
        var bytes = reader.ReadBytes(2 * length);
        if (bytes.Length != 2 * length) throw new EndOfStreamException();
        var stored = MemoryMarshal.Cast<byte, short>(bytes);
        var samples = new float[length];
        for (int i = 0; i < length; i++) samples[i] = stored[i] / SCALE;
        return samples;
    }

    /// <summary>Writes the clips (in the order of <paramref name="names"/>) beside the file and moves them over it, so a reader never sees half a file.</summary>
    public static void Write(string path, byte[] key, IReadOnlyList<string> names, Func<string, float[]> samplesOf)
    {
        string partial = path + ".partial";
        try
        {
            using (var writer = new BinaryWriter(File.Create(partial)))
            {
                writer.Write(MAGIC);
                writer.Write(key);
                writer.Write(names.Count);
                foreach (var name in names) WriteClip(writer, name, samplesOf(name));
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sounds: the clips could not be kept in {path} ({e.Message}); the next start makes them again.");
            try { File.Delete(partial); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { /* left for the next write */ }
        }
    }

    static void WriteClip(BinaryWriter writer, string name, float[] samples)
    {
        writer.Write(name);
        writer.Write(samples.Length);
        var stored = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * SCALE);
        writer.Write(MemoryMarshal.AsBytes(stored.AsSpan()));
    }

    static Dictionary<string, float[]>? Unusable(string path, string why)
    {
        Log.Warning($"Sounds: the kept clips in {path} cannot be used ({why}); they are made again.");
        return null;
    }
}
