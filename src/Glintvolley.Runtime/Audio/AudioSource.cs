namespace Glintvolley.Runtime;

/// <summary>Plays one clip of its own, once or in a loop, and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    const float LowestPitch = 0.05f;

    Voice? voice;
    double busyUntil;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>The speed of whatever starts from now on: 2 is an octave higher.</summary>
    public float Pitch { get; set => field = Math.Max(value, LowestPitch); } = 1;

    /// <summary>How long a stop, or a change between silence and full volume, takes to be heard in full.</summary>
    public float FadeSeconds { get; set; } = 0.02f;

    /// <summary>Whether its own clip is playing. This goes by the clock, so a run is the same with and without sound.</summary>
    public bool IsPlaying => Clock.RealTime < busyUntil;

    internal float Loudness => Mute ? 0 : Volume;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the last one.</summary>
    public void Play()
    {
        if (voice != null)
            App.Mixer.Stop(voice);
        (voice, busyUntil) = (null, 0);
        if (Clip == null || !IsRunning)
            return;

        busyUntil = Loop ? double.PositiveInfinity : Clock.RealTime + Clip.Length / Pitch;
        App.Mixer.Start(voice = new(this, Clip, volumeScale: 1, Loop));
    }

    /// <summary>Plays a clip once, over whatever else is sounding.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsRunning)
            App.Mixer.Start(new(this, clip, volumeScale, loop: false));
    }

    /// <summary>Stops its own clip and every one-shot.</summary>
    public void Stop()
    {
        (voice, busyUntil) = (null, 0);
        App.Mixer.StopAll(this);
    }

    protected override void OnDisable() => Stop();
}
