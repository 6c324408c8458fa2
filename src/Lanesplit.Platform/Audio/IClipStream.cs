namespace Lanesplit.Platform.Audio;

/// <summary>
/// A sound made as it plays rather than held whole: the voice asks it for the next stretch each time
/// the device has played one. The source's pitch is handed to it as a parameter (what it means is the
/// stream's own: an engine reads it as speed); the voice does not resample a stream.
/// </summary>
public interface IClipStream
{
    /// <summary>Fills <paramref name="buffer"/>; returns how many samples were written (fewer once it has ended).</summary>
    int Read(Span<float> buffer, float pitch);
}
