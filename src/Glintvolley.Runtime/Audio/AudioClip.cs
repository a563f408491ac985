namespace Glintvolley.Runtime;

/// <summary>A named sound. Its samples are made on a worker thread, and only once somebody is listening.</summary>
/// <param name="render">Makes interleaved stereo samples at <see cref="AudioMixer.SampleRate"/>, touching no game state.</param>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    volatile float[]? samples;
    Task? rendering;

    public string Name => name;

    /// <summary>Seconds at normal pitch; known without making the samples.</summary>
    public float Length => length;

    /// <summary>Null until <see cref="Prepare"/> has finished.</summary>
    public float[]? Samples => samples;

    /// <summary>Starts making the samples, once. A clip that fails to render is reported and stays silent.</summary>
    public Task Prepare() => rendering ??= Task.Run(() =>
    {
        float[] made = [];
        Log.Guard(() => made = render());
        samples = made;
    });
}
