/*
 * Renders the clips of the sound and music banks and checks the raw samples, which hold the two
 * ears in turn. The sample tests go through Render, which prepares a clip and checks its length
 * and that its values are finite before a test looks at them.
 */
namespace Glintvolley.Game.Tests;

public sealed class SynthesisTests
{
    [Fact]
    public void Every_name_has_one_clip_and_every_clip_a_name()
    {
        var names = typeof(Sounds).GetFields().Concat(typeof(AUDIO_CLIP_NAME).GetFields())
            .Select(name => (string?)name.GetValue(null));
        var clips = SoundBank.Create().Clips.Concat(MusicBank.Create().Clips);

        // The sorted lists are compared whole, so a missing, extra or doubled name fails.
        Assert.Equal(names.Order(), clips.Select(clip => clip.Name).Order());
    }

    [Fact]
    public async Task Effects_start_and_end_in_silence()
    {
        foreach (var clip in SoundBank.Create().Clips)
        {
            var samples = await Render(clip);
            Assert.True(samples[..4].Concat(samples[^4..]).All(sample => Math.Abs(sample) < 0.002f), $"{clip.Name} clicks.");
        }
    }

    [Theory]
    [InlineData(Sounds.HomeMusic)]
    [InlineData(Sounds.GameplayMusic)]
    public async Task A_tune_rings_on_across_its_seam(string name)
    {
        // If one ear ends with 0.010 and then 0.012, the tune has to start again near 0.014.
        var samples = await Render(MusicBank.Create().GetClip(name)!);

        // The first sample lies where the last two of its ear were heading.
        Assert.Equal(2 * samples[^2] - samples[^4], samples[0], tolerance: 0.002f);
        Assert.Equal(2 * samples[^1] - samples[^3], samples[1], tolerance: 0.002f);
        // The last 1000 frames must be audible, since silence at both ends would pass the two
        // checks above.
        Assert.Contains(samples[^2000..], sample => Math.Abs(sample) > 0.005f);
    }

    static async Task<float[]> Render(AudioClip clip)
    {
        await clip.Prepare();
        var samples = clip.Samples!;
        Assert.Equal(clip.Length, (float)samples.Length / AudioMixer.Channels / AudioMixer.SampleRate, tolerance: 0.001f);
        Assert.True(samples.All(float.IsFinite), $"{clip.Name} is corrupt.");
        return samples;
    }
}
