namespace Glintvolley.Game;

/// <summary>A few sources for the guns' shots, so that a volley is thinned out instead of becoming a roar.</summary>
public sealed class AudioSourcePool(int poolSize = 8, bool allowOverride = true, float volume = 1, float globalCooldown = 0.04f)
    : SceneSingleton<AudioSourcePool>
{
    const double Never = -999;
    const double RecentSeconds = 2;

    readonly AudioSource[] pool = new AudioSource[poolSize];
    readonly double[] lastPlayTime = [.. Enumerable.Repeat(Never, poolSize)];
    int roundRobinIndex;
    int totalPlayRequests;
    int skippedRequests;
    double lastPlayGlobalTime = Never;

    /// <summary>Plays a shot with a haptic pulse, unless it comes too soon after the last one.</summary>
    public bool PlaySFX(AudioClip? clip)
    {
        if (clip == null)
            return false;

        totalPlayRequests++;
        if (Clock.Time - lastPlayGlobalTime < globalCooldown)
            return Skip();

        var index = FirstIdle();
        if (index < 0 && allowOverride)
            index = Array.IndexOf(lastPlayTime, lastPlayTime.Min());
        if (index < 0)
            return Skip();

        HapticManager.Existing?.FireHaptic();
        Play(index, clip);
        lastPlayGlobalTime = Clock.Time;
        return true;
    }

    /// <summary>Plays a clip on an idle source, if there is one, with no cooldown and no haptic pulse.</summary>
    public bool PlaySFX(AudioClip? clip, float volumeScale, float pitch)
    {
        if (clip == null)
            return false;

        totalPlayRequests++;
        var index = FirstIdle();
        if (index < 0)
            return Skip();

        Play(index, clip, volumeScale, pitch);
        return true;
    }

    /// <summary>Plays a clip on the next source in turn, busy or not.</summary>
    public void PlaySFXRoundRobin(AudioClip? clip)
    {
        if (clip == null)
            return;

        Play(roundRobinIndex, clip);
        roundRobinIndex = (roundRobinIndex + 1) % pool.Length;
    }

    public void StopAll()
    {
        foreach (var source in pool)
            source.Stop();
        Array.Fill(lastPlayTime, Never);
    }

    public void Mute(bool value)
    {
        foreach (var source in pool)
            source.Mute = value;
    }

    /// <summary>The requests so far, those of them that were dropped, and the sources that started lately.</summary>
    public void GetStatistics(out int total, out int skipped, out int activeCount) =>
        (total, skipped, activeCount) = (totalPlayRequests, skippedRequests, lastPlayTime.Count(IsRecent));

    protected override void OnCreate()
    {
        for (var i = 0; i < pool.Length; i++)
            pool[i] = Object.AddChild($"PooledAudioSource_{i}").Add(new AudioSource { Volume = volume });
    }

    protected override void OnDestroy() => StopAll();

    static bool IsRecent(double time) => Clock.Time - time < RecentSeconds;

    int FirstIdle() => Array.FindIndex(pool, static source => !source.IsPlaying);

    bool Skip()
    {
        skippedRequests++;
        return false;
    }

    // Every start sets the pitch, so that one sound's pitch never carries over to the next.
    void Play(int index, AudioClip clip, float volumeScale = 1, float pitch = 1)
    {
        var source = pool[index];
        source.Clip = clip;
        source.Volume = volume * volumeScale;
        source.Pitch = pitch;
        source.Play();
        lastPlayTime[index] = Clock.Time;
    }
}
