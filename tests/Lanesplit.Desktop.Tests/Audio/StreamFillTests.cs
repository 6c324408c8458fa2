/*
 * Checks two ways of filling a buffer: copying from an array, where the caller's position is
 * passed by reference and carries over to the next buffer, and reading from an IClipStream. In
 * both, the returned count covers the samples delivered, and the rest of the buffer must be
 * zeroed.
 */
using Lanesplit.Desktop.Audio;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Desktop.Tests.Audio;

/// <summary>Feeding a device stream from a clip, buffer by buffer.</summary>
public sealed class StreamFillTests
{
    static readonly float[] Clip = [1f, 2f, 3f, 4f, 5f];

    /// <summary>
    /// From 3 with 4 slots, the samples 4 and 5 are copied. Without looping two zeros follow and
    /// the position stays at the end, 5; with looping the copy wraps to 1 and 2 and leaves it at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, new[] { 1f, 2f, 3f }, 3, 3)]
    [InlineData(3, 4, false, new[] { 4f, 5f, 0f, 0f }, 2, 5)]
    [InlineData(5, 2, false, new[] { 0f, 0f }, 0, 5)]
    [InlineData(3, 4, true, new[] { 4f, 5f, 1f, 2f }, 4, 2)]
    [InlineData(0, 12, true, new[] { 1f, 2f, 3f, 4f, 5f, 1f, 2f, 3f, 4f, 5f, 1f, 2f }, 12, 2)]
    public void The_buffer_gets_the_next_samples(int from, int size, bool loop, float[] expected, int written, int after)
    {
        int position = from;
        var buffer = new float[size];
        // Neither the clip nor silence holds -9, so a slot left unwritten shows up.
        Array.Fill(buffer, -9f);

        int count = StreamFill.Copy(Clip, ref position, buffer, loop);

        Assert.Equal(expected, buffer);
        Assert.Equal(written, count);
        Assert.Equal(after, position);
    }

    [Fact]
    public void An_empty_clip_fills_silence_even_when_looping()
    {
        int position = 0;
        var buffer = new float[4];

        Assert.Equal(0, StreamFill.Copy([], ref position, buffer, loop: true));
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    // Writes a count of samples, a bad one among them, and asks for a pitch that it records.
    sealed class Countdown(int left) : IClipStream
    {
        public float lastPitch;

        public int Read(Span<float> buffer, float pitch)
        {
            lastPitch = pitch;
            int n = Math.Min(left, buffer.Length);
            // The NaN at index 1 must come out as 0 but still counts, so the read returns 3.
            for (int i = 0; i < n; i++) buffer[i] = i == 1 ? float.NaN : 0.5f;
            left -= n;
            return n;
        }
    }

    [Fact]
    public void A_streamed_clip_fills_what_it_makes_silence_after_its_end_and_nothing_that_is_not_a_number()
    {
        var stream = new Countdown(3);
        var buffer = new float[5];
        Array.Fill(buffer, -9f);

        int count = StreamFill.Read(stream, buffer, 1.3f);

        Assert.Equal(3, count);
        Assert.Equal(new[] { 0.5f, 0f, 0.5f, 0f, 0f }, buffer);
        Assert.Equal(1.3f, stream.lastPitch);
    }
}
