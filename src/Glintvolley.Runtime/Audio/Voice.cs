namespace Glintvolley.Runtime;

/// <summary>One sounding of a clip. Its loudness follows its source's in a ramp, so that no change makes a click.</summary>
sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, bool loop)
{
    const int Channels = AudioMixer.Channels;

    double position;
    float gain = source.Loudness * volumeScale;
    bool stopping;

    public AudioSource Source => source;

    public PlayedSound Sound { get; } = new(clip, source.Loudness * volumeScale, source.Pitch, loop);

    public bool IsFinished { get; private set; }

    /// <summary>The other would play the very same samples at the same time, which is only this sound made louder.</summary>
    public bool IsDoubledBy(Voice other) => position == 0 && !stopping && source == other.Source && Sound == other.Sound;

    public void FadeOut() => stopping = true;

    /// <summary>Adds the next stretch of the clip to the buffer. A clip that is still being rendered starts late.</summary>
    public void AddTo(Span<float> stereo)
    {
        if (Sound.Clip.Samples is not { } samples)
        {
            Sound.Clip.Prepare();
            IsFinished = stopping;
            return;
        }

        var frames = samples.Length / Channels;
        var goal = stopping ? 0 : source.Loudness * volumeScale;
        var ramp = 1 / (source.FadeSeconds * AudioMixer.SampleRate);
        var pitch = Sound.Pitch;
        for (var i = 0; i + 1 < stereo.Length && position < frames; i += Channels)
        {
            gain += Math.Clamp(goal - gain, -ramp, ramp);
            var frame = (int)position;
            var here = frame * Channels;
            var next = frame + 1 < frames ? here + Channels : loop ? 0 : here;
            var between = (float)(position - frame);
            stereo[i] += gain * float.Lerp(samples[here], samples[next], between);
            stereo[i + 1] += gain * float.Lerp(samples[here + 1], samples[next + 1], between);

            position += pitch;
            if (loop && position >= frames)
                position %= frames;
        }

        IsFinished = position >= frames || (stopping && gain == 0);
    }
}
