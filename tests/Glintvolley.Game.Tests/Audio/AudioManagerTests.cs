/*
 * Checks music, effects and the pool of shot sources on a headless host, through what the mixer
 * reports as played and what the sources hold. xUnit builds the class anew for each test, so host
 * and list start fresh. Each test calls Start once, after storing any setting it needs and before
 * it uses the two singletons.
 */
namespace Glintvolley.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<PlayedSound> played = [];

    static AudioManager Audio => AudioManager.Instance;

    static AudioSourcePool Shots => AudioSourcePool.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_stored_sound_switch_silences_effects_and_shots_until_it_is_turned_on()
    {
        StoredSettings.SetInt("sound_setting", 0);
        Start();

        Audio.PlayOneShot(Sounds.Coin);
        Audio.PlayLoop(Sounds.Helicopter);
        Shots.PlaySFX(Audio.GetAudioClip(Sounds.Shoot));
        // Silent plays may still be reported, so only those with some volume count.
        Assert.DoesNotContain(played, sound => sound.Volume > 0);

        Audio.EnableSound(true);
        host.Run(0.1f);
        Audio.PlayOneShot(Sounds.Coin);
        Audio.PlayLoop(Sounds.Helicopter);
        Shots.PlaySFX(Audio.GetAudioClip(Sounds.Shoot));
        Assert.Equal(3, played.Count(sound => sound.Volume > 0));
        Assert.True(Audio.IsLooping(Sounds.Helicopter));
        Assert.Equal(1, StoredSettings.GetInt("sound_setting"));
    }

    [Fact]
    public void A_delayed_effect_waits_in_game_time_and_an_unknown_one_is_logged()
    {
        Start();
        Audio.PlayOneShot("sfx_shoot");
        Assert.Contains(host.Logged, entry => entry.Message == "Clip not found: sfx_shoot");

        // One second with the game clock stopped must not use up the delay; then 0.45 s falls just
        // short of 0.5 s, and 0.05 s more reaches it.
        Clock.TimeScale = 0;
        Audio.PlayOneShot(Sounds.Coin, volume: 0.5f, pitch: 2, delay: 0.5f);
        host.Run(1);
        Clock.TimeScale = 1;
        host.Run(0.45f);
        Assert.Empty(played);
        host.Run(0.05f);
        Assert.Equal(new(Audio.GetAudioClip(Sounds.Coin)!, 0.5f, 2, Loop: false), Assert.Single(played));
    }

    [Fact]
    public void A_tune_starts_once_runs_silently_while_music_is_off_and_hands_its_source_on()
    {
        Start();
        Audio.EnableMusic(false);
        Audio.PlayMusic(Sounds.HomeMusic);
        Audio.PlayMusic(Sounds.HomeMusic);
        Assert.Equal(0, Assert.Single(played).Volume);

        Audio.StopMusic(Sounds.HomeMusic);
        Audio.PlayMusic(Sounds.GameplayMusic);
        Audio.EnableMusic(true);
        var source = Assert.Single(Audio.Object.GetAllBelow<AudioSource>(), source => source.Clip != null);
        Assert.Equal((Sounds.GameplayMusic, 1f, true), (source.Clip!.Name, source.Volume, source.IsPlaying));

        Audio.StopAllMusic();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_volley_is_thinned_out_and_takes_over_the_oldest_source()
    {
        Start();
        AudioClip LongClip(int number) => new($"{number}", 10, () => []);

        for (var shot = 0; shot < 10; shot++)
        {
            Assert.True(Shots.PlaySFX(LongClip(shot)));
            // A shot two steps after the last accepted one is refused, and one three steps after
            // it is accepted.
            host.Step(2);
            Assert.False(Shots.PlaySFX(LongClip(-1)));
            host.Step();
        }

        Assert.False(Shots.PlaySFX(LongClip(-1), volumeScale: 1, pitch: 1));
        // Shots 0 to 7 fill eight sources, then 8 and 9 take those of 0 and 1. Twenty calls in the
        // loop and one after it make 21, of which 10 + 1 were skipped.
        Assert.Equal("89234567", string.Concat(Shots.Object.GetAllBelow<AudioSource>().Select(source => source.Clip!.Name)));
        Shots.GetStatistics(out var total, out var skipped, out var active);
        Assert.Equal((21, 11, 8), (total, skipped, active));
    }

    void Start()
    {
        // Subscribed before the host starts, so that no early sound is missed.
        App.Mixer.Played += played.Add;
        host.Start(new([new("Sound", scene => scene.Place(new AudioManager()))]));
    }
}
