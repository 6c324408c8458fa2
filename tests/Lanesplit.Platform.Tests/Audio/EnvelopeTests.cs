/*
 * Checks the level and pitch curves of the synth at single moments, as pure functions of time in
 * seconds. The ADSR tests share one envelope and vary only the time and the gate, which is how
 * long the note is held.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Platform.Tests.Audio;

public class EnvelopeTests
{
    /// <summary>
    /// Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.3 s. With a gate of 1 s it peaks at
    /// 0.1, holds 0.5 from 0.3 to 1, and is silent from 1.3.
    /// </summary>
    static readonly Adsr ENVELOPE = new(0.1f, 0.2f, 0.5f, 0.3f);

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.3f, 0f)]
    [InlineData(2f, 0f)]
    public void Adsr_passes_through_its_corners(float t, float expected)
    {
        Assert.Equal(expected, ENVELOPE.At(t, 1f), 2);
    }

    [Fact]
    public void Adsr_falls_steadily_in_decay_and_release_and_lasts_gate_plus_release()
    {
        float previous = 1f;
        for (float t = 0.1f; t < 1.3f; t += 0.01f)
        {
            float v = ENVELOPE.At(t, 1f);
            Assert.True(v <= previous + 1e-6f, $"rose at {t}");
            previous = v;
        }
        Assert.Equal(1.3f, ENVELOPE.Length(1f), 4);
    }

    [Fact]
    public void A_note_released_during_its_attack_falls_from_where_it_was()
    {
        // A gate of 0.05 s ends halfway up the attack, at level 0.5, so the release must start
        // there and not at the peak or the sustain level; it ends at 0.05 + 0.3 = 0.35 s.
        Assert.InRange(ENVELOPE.At(0.051f, 0.05f), 0.4f, 0.5f);
        Assert.Equal(0f, ENVELOPE.At(0.35f, 0.05f), 3);
    }

    [Fact]
    public void One_shot_envelopes_rise_and_fall_as_named()
    {
        Assert.Equal(MathF.Exp(-1f), Envelope.Exp(0.2f, 0.2f), 4);
        Assert.Equal(0.5f, Envelope.AttackDecay(0.005f, 0.01f, 1f), 4);
        Assert.Equal(1f, Envelope.Swell(0.3f, 0.3f, 1f), 4);
        Assert.Equal(0f, Envelope.Swell(1f, 0.3f, 1f), 4);
    }

    [Fact]
    public void A_sweep_hits_its_ends_and_is_geometric_midway()
    {
        Assert.Equal(100f, Sweep.Exp(100f, 400f, 0f, 1f), 3);
        // Halfway in time gives the geometric mean, the root of 100 × 400 = 200, not the
        // arithmetic 250. Past the end, the sweep stays at its last value.
        Assert.Equal(200f, Sweep.Exp(100f, 400f, 0.5f, 1f), 2);
        Assert.Equal(400f, Sweep.Exp(100f, 400f, 5f, 1f), 2);
    }
}
