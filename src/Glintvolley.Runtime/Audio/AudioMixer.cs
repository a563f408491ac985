namespace Glintvolley.Runtime;

/// <summary>A clip that a source has started. The volume is 0 when the source is muted.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float Pitch, bool Loop);

/// <summary>
/// Mixes what is playing into the samples that the host sends to the sound card. Until a host first asks for samples,
/// no clip is rendered and only loops are remembered, so a run without sound pays nothing. Main thread only.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level a pile-up of sounds is rounded off instead of clipping.</summary>
    const float Knee = 0.7f;

    readonly List<Voice> voices = [];
    readonly List<AudioClip> wanted = [];
    bool hasListener;

    /// <summary>Raised for every clip that starts, whether or not anybody can hear it.</summary>
    public event Action<PlayedSound>? Played;

    internal int VoiceCount => voices.Count;

    /// <summary>Has the clips rendered in the background as soon as there is a listener, ahead of their first use.</summary>
    public void Preload(IEnumerable<AudioClip> clips) => wanted.AddRange(clips);

    /// <summary>Fills the buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> stereo)
    {
        hasListener = true;
        wanted.ForEach(static clip => clip.Prepare());
        wanted.Clear();

        stereo.Clear();
        foreach (var voice in voices)
            voice.AddTo(stereo);
        voices.RemoveAll(static voice => voice.IsFinished);

        foreach (ref var sample in stereo)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Start(Voice voice)
    {
        // A dozen things that vanish in one frame make one sound, not a blast.
        if ((hasListener || voice.Sound.Loop) && !voices.Exists(playing => playing.IsDoubledBy(voice)))
            voices.Add(voice);
        Played?.Invoke(voice.Sound);
    }

    internal void Stop(Voice voice)
    {
        voice.FadeOut();
        if (!hasListener)
            voices.Remove(voice);
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
                Stop(voices[i]);
        }
    }
}
