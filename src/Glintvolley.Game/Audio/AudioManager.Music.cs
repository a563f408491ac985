/*
 * Plays tunes through reusable sources. PlayMusic takes an idle source, or adds one to
 * musicPlayer, and lists it as active; StopMusic and StopAllMusic hand it back through Release. A
 * source is therefore in one collection or the other, and a tune counts as on while its source is
 * active. OnCreateSingleton sets musicPlayer and must run before the first tune.
 */
namespace Glintvolley.Game;

public sealed partial class AudioManager
{
    const string MusicKey = "music_setting";
    const float MusicFadeSeconds = 0.3f;

    readonly AudioContainerSO musics = MusicBank.Create();
    readonly List<AudioSource> activeAudioSources = [];
    readonly Queue<AudioSource> inActiveAudioSources = [];
    SceneObject musicPlayer = null!;

    /// <summary>The stored music switch: 1 is on, anything else off.</summary>
    public static int MusicSetting
    {
        get => StoredSettings.GetInt(MusicKey, On);
        set => StoredSettings.SetInt(MusicKey, value);
    }

    public void PlayMusic(string clipName, float volume = 1, bool isLoop = true) =>
        PlayMusic(musics.GetClip(clipName), volume, isLoop);

    /// <summary>Starts a tune unless it is already on. With music off it runs silently, ready for the switch.</summary>
    public void PlayMusic(AudioClip? clip, float volume = 1, bool isLoop = true)
    {
        if (clip == null || SourceOf(clip.Name) != null)
            return;

        // A source is made only when none is idle, so their number never exceeds the most tunes
        // that were active at once.
        if (!inActiveAudioSources.TryDequeue(out var source))
            source = musicPlayer.Add(new AudioSource { FadeSeconds = MusicFadeSeconds });
        activeAudioSources.Add(source);
        source.Clip = clip;
        source.Loop = isLoop;
        source.Volume = MusicSetting == On ? volume : 0;
        source.Play();
    }

    public void StopMusic(string musicName)
    {
        if (SourceOf(musicName) is { } source)
            Release(source);
    }

    public void StopAllMusic()
    {
        // Release removes the source from this list, which would make a foreach throw, so the
        // first is taken until none is left.
        while (activeAudioSources.Count > 0)
            Release(activeAudioSources[0]);
    }

    public void EnableMusic(bool status)
    {
        MusicSetting = status ? On : Off;
        foreach (var source in activeAudioSources)
            source.Volume = status ? 1 : 0;
    }

    AudioSource? SourceOf(string clipName) => activeAudioSources.Find(source => source.Clip?.Name == clipName);

    void Release(AudioSource source)
    {
        source.Stop();
        // SourceOf searches only the active list, so this removal is what lets the same tune start
        // again.
        activeAudioSources.Remove(source);
        inActiveAudioSources.Enqueue(source);
    }
}
