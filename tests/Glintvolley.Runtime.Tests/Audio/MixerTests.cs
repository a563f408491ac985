/*
 * Plays clips through one AudioSource in a headless host and checks what the mixer gives back.
 * Most tests pull sound by hand: Clip builds a stereo clip from a few mono values, and Left mixes
 * the asked number of frames and returns the left channel. Each Left call moves the shared
 * App.Mixer on, so the order and size of these calls are part of each test. The constructor starts
 * the host before it creates the speaker, and Dispose ends the host.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class MixerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AudioSource source;

    public MixerTests()
    {
        host.Start(new([new("Empty", _ => { })]));
        source = SceneObject.Create("Speaker").Add(new AudioSource());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_listener_nothing_is_rendered_or_piles_up_yet_a_clip_lasts_its_length()
    {
        // The render function throws, and Samples must still be null at the end, so the clip's
        // length can only come from the 1 second given here.
        var clip = new AudioClip("unheard", 1, () => throw new InvalidOperationException("Rendered for nobody."));
        var played = 0;
        App.Mixer.Played += _ => played++;
        App.Mixer.Preload([clip]);

        source.PlayOneShot(clip);
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        (source.Loop, source.Pitch) = (false, 2);
        // At pitch 2 the 1-second clip lasts 0.5 seconds: still playing at 0.45, over at 0.55. The
        // one-shot and both Play calls count towards the 3 in Played.
        source.Play();

        host.Run(0.45f);
        Assert.True(source.IsPlaying);
        host.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal((3, 0), (played, App.Mixer.VoiceCount));
        Assert.Null(clip.Samples);
    }

    [Fact]
    public async Task A_loop_begun_before_the_first_mix_wraps_round_at_its_pitch()
    {
        (source.Clip, source.Loop, source.Pitch) = (await Clip(0, 0.2f, 0.4f), true, 0.5f);
        source.Play();

        // At pitch 0.5 the positions read are 0, 0.5, 1, 1.5, 2, 2.5. Position 2.5 lies between
        // the last value and the first, which gives 0.2, and then the round starts again.
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.2f, 0, 0.1f], Left(8), (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public async Task One_shots_add_up_and_end_and_a_pile_of_them_never_clips()
    {
        var clip = await Clip(0.2f, -0.2f);
        Left(1);

        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);
        // The two volumes add up: 0.2 + 0.5 * 0.2 = 0.3. The third frame is past the end of the
        // two-frame clips, so it is silent.
        Assert.Equal([0.3f, -0.3f, 0], Left(3), (a, b) => Math.Abs(a - b) < 1e-6f);
        Assert.Equal(0, App.Mixer.VoiceCount);

        // Each voice needs a clip of its own, because copies of one clip that start together count
        // once. Seven times 0.2 is 1.4, which the mixer must bring below 1.
        for (var i = 0; i < 7; i++)
            source.PlayOneShot(await Clip(0.2f, -0.2f));
        Assert.All(Left(2), sample => Assert.InRange(Math.Abs(sample), 0.9f, 0.999f));
    }

    [Fact]
    public async Task Copies_of_a_sound_that_start_together_are_heard_as_one_and_a_later_one_adds_to_it()
    {
        var clip = await Clip(0.2f, 0.1f);
        Left(1);

        for (var i = 0; i < 12; i++)
            source.PlayOneShot(clip);
        Assert.Equal(0.2f, Left(1)[0], 6);

        source.PlayOneShot(clip);
        // The first voice is now at its second value, 0.1, and the later copy starts at 0.2.
        Assert.Equal(0.3f, Left(1)[0], 6);
    }

    [Theory]
    [InlineData("stop", 0)]
    [InlineData("destroy", 0)]
    [InlineData("mute", 1)]
    public async Task A_sound_fades_instead_of_clicking(string how, int voicesLeft)
    {
        (source.Clip, source.Loop) = (await Clip(0.5f), true);
        source.Play();
        Left(1);

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "destroy": source.Object.Destroy(); break;
            default: source.Mute = true; break;
        }

        // A twentieth of a second is heard, with the level before the change put in front so that
        // the first step is checked too. No step may rise, or fall by more than 0.001, so the way
        // from 0.5 to 0 takes at least 500 frames. A muted loop keeps its voice, unlike a stopped
        // or destroyed one.
        var heard = Left(AudioMixer.SampleRate / 20).Prepend(0.5f).ToArray();
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.001f));
        Assert.Equal((0f, voicesLeft), (heard[^1], App.Mixer.VoiceCount));
    }

    static async Task<AudioClip> Clip(params float[] mono)
    {
        var seconds = (float)mono.Length / AudioMixer.SampleRate;
        // Each mono value is doubled to fill both channels of a frame, so n values last n frames.
        var clip = new AudioClip("test", seconds, () => [.. mono.SelectMany(x => new[] { x, x })]);
        await clip.Prepare();
        return clip;
    }

    static float[] Left(int frames)
    {
        var stereo = new float[frames * AudioMixer.Channels];
        App.Mixer.Mix(stereo);
        return [.. stereo.Chunk(AudioMixer.Channels).Select(frame => frame[0])];
    }
}
