namespace Glintvolley.Game;

/// <summary>Plays sound effects and music by name (see <see cref="Sounds"/>), under the player's two switches.</summary>
public sealed partial class AudioManager : PersistentSingleton<AudioManager>
{
    const string SoundKey = "sound_setting";
    const int On = 1;
    const int Off = 0;

    readonly AudioContainerSO commonSound = SoundBank.Create();
    AudioSource soundPlayer = null!;
    AudioSource loopSoundPlayer = null!;
    AudioSourcePool audioSourcePool = null!;

    /// <summary>The stored sound switch: 1 is on, anything else off.</summary>
    public static int SoundSetting
    {
        get => StoredSettings.GetInt(SoundKey, On);
        set => StoredSettings.SetInt(SoundKey, value);
    }

    public AudioClip? GetAudioClip(string clipName) => commonSound.GetClip(clipName);

    public void PlayOneShot(string clipName, float volume = 1, float pitch = 1, float delay = 0)
    {
        if (SoundSetting == On)
            PlayOneShot(GetAudioClip(clipName), volume, pitch, delay);
    }

    /// <summary>Plays an effect once. The delay is in game time.</summary>
    public void PlayOneShot(AudioClip? audioClip, float volume = 1, float pitch = 1, float delay = 0)
    {
        if (SoundSetting != On || audioClip == null)
            return;

        After(delay, () =>
        {
            soundPlayer.Pitch = pitch;
            soundPlayer.PlayOneShot(audioClip, volume);
        });
    }

    /// <summary>Cuts every one-shot that is sounding.</summary>
    public void StopSound() => soundPlayer.Stop();

    public void PlayLoop(string clipName, float volume = 1, float pitch = 1, float delay = 0)
    {
        if (SoundSetting == On)
            PlayLoop(GetAudioClip(clipName), volume, pitch, delay);
    }

    /// <summary>Repeats an effect, in place of the one that was looping.</summary>
    public void PlayLoop(AudioClip? audioClip, float volume = 1, float pitch = 1, float delay = 0)
    {
        if (SoundSetting != On || audioClip == null)
            return;

        After(delay, () =>
        {
            loopSoundPlayer.Pitch = pitch;
            loopSoundPlayer.Clip = audioClip;
            loopSoundPlayer.Volume = volume;
            loopSoundPlayer.Play();
        });
    }

    public void StopLoop() => loopSoundPlayer.Stop();

    public bool IsLooping(string clipName) => loopSoundPlayer.IsPlaying && loopSoundPlayer.Clip?.Name == clipName;

    public void EnableSound(bool status)
    {
        SoundSetting = status ? On : Off;
        audioSourcePool.Mute(!status);
    }

    protected override void OnCreateSingleton()
    {
        soundPlayer = Object.AddChild("Sound").Add(new AudioSource());
        loopSoundPlayer = Object.AddChild("LoopSound").Add(new AudioSource { Loop = true });
        musicPlayer = Object.AddChild("Music");

        // The pool is a child, so that it outlives a scene together with the manager that mutes it.
        audioSourcePool = Object.Place(new AudioSourcePool());
        audioSourcePool.Mute(SoundSetting != On);
        App.Mixer.Preload([.. commonSound.Clips, .. musics.Clips]);
    }

    void After(float delay, Action play)
    {
        if (delay > 0)
            StartRoutine(Delayed());
        else
            play();

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(delay);
            play();
        }
    }
}
