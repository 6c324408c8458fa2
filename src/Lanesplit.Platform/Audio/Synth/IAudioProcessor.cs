namespace Lanesplit.Platform.Audio.Synth;

/// <summary>A sample-by-sample effect with memory (filter, delay, reverb).</summary>
public interface IAudioProcessor
{
    float Process(float input);
}
