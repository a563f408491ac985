namespace Glintvolley.Runtime;

/// <summary>Mixes what is playing into the samples that the host sends to the sound card. Main thread only.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> stereo) => stereo.Clear();
}
