/*
 * Opens a playback stream on construction, which Feed then tops up from the mixer on each call.
 * The lead, the number of sample frames that should be waiting, carries over between calls and
 * adapts to how well the queue kept up. A null stream marks the silent case.
 */
using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>Keeps the sound card a little ahead with the mixer's samples. Without a sound card it does nothing.</summary>
sealed unsafe class Speaker : IDisposable
{
    /// <summary>Sample frames queued ahead. The lead grows on a machine whose frames are too slow for it.</summary>
    const int ShortestLead = AudioMixer.SampleRate / 20, LongestLead = AudioMixer.SampleRate / 6;
    const int LeadGrowth = AudioMixer.SampleRate / 100, LeadDecay = 2;
    const int FrameBytes = AudioMixer.Channels * sizeof(float);

    /// <summary>
    /// Sized for the longest lead, so that the clamped lead in Feed cannot overrun it.
    /// </summary>
    readonly float[] samples = new float[LongestLead * AudioMixer.Channels];
    readonly SDL_AudioStream* stream;
    int lead = ShortestLead;

    public Speaker()
    {
        using var quiet = new QuietTerminal();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        if (stream == null)
            Log.Info($"There is no sound card, so the game is silent: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Feed(AudioMixer mixer)
    {
        if (stream == null)
            return;

        // A failed query gives -1, which counts as an empty queue.
        var queued = Math.Max(SDL_GetAudioStreamQueued(stream), 0) / FrameBytes;
        // An empty queue adds 10 ms, so a lead of 50 ms becomes 60 ms; otherwise the lead shrinks
        // by 2 sample frames a call, back down to 50 ms.
        lead = Math.Clamp(lead + (queued == 0 ? LeadGrowth : -LeadDecay), ShortestLead, LongestLead);
        if (queued >= lead)
            return;

        var frames = lead - queued;
        mixer.Mix(samples.AsSpan(0, frames * AudioMixer.Channels));
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, frames * FrameBytes);
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
    }
}
