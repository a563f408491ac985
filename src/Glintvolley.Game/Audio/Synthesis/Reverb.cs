/*
 * Adds reverberation to an interleaved stereo buffer in place. Apply mixes the input to mono, and
 * for each ear AddEchoes sums six parallel feedback delays into wet, which Smear then passes
 * through two delays in series. The buffer does not grow, so the caller must leave room for the
 * echoes, as Score does by adding Tail to its length.
 */
namespace Glintvolley.Game;

/// <summary>A small, warm room: damped echoes side by side, then smeared, a little differently for each ear.</summary>
static class Reverb
{
    /// <summary>Seconds in which an echo falls to a thousandth.</summary>
    public const float Tail = 1.1f;

    const float Silence = 0.001f;
    const float Brightness = 0.45f;
    const float SmearFeedback = 0.6f;
    const int EarSpread = 37;

    // In samples; primes, so that the echoes never line up into a ring.
    static readonly int[] EchoDelays = [1213, 1361, 1499, 1657, 1811, 1973];
    static readonly int[] SmearDelays = [587, 241];

    public static void Apply(float[] stereo, float amount)
    {
        // Copied before stereo changes, so the second ear does not pick up the first ear's echoes.
        var dry = new float[stereo.Length / AudioMixer.Channels];
        for (var i = 0; i < dry.Length; i++)
            dry[i] = (stereo[i * AudioMixer.Channels] + stereo[i * AudioMixer.Channels + 1]) / 2;

        var wet = new float[dry.Length];
        for (var ear = 0; ear < AudioMixer.Channels; ear++)
        {
            // AddEchoes adds to wet, which still holds the previous ear's result.
            Array.Clear(wet);
            foreach (var delay in EchoDelays)
                AddEchoes(dry, wet, delay + ear * EarSpread);
            foreach (var delay in SmearDelays)
                Smear(wet, delay + ear * EarSpread);
            for (var i = 0; i < wet.Length; i++)
                stereo[i * AudioMixer.Channels + ear] += wet[i] * amount / EchoDelays.Length;
        }
    }

    static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        // Longer delays get less feedback, so all fade alike: the passes that fit into Tail
        // multiply to 0.001.
        var feedback = MathF.Pow(Silence, delay / (Tail * AudioMixer.SampleRate));
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            // A low-pass in the loop dulls each repeat: a steady slot of 1 moves damped from 0 to
            // 0.45, then to about 0.70.
            damped += (slot - damped) * Brightness;
            wet[i] += damped;
            slot = dry[i] + damped * feedback;
        }
    }

    static void Smear(float[] wet, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % delay];
            // An all-pass step spreads echoes in time without favouring a frequency: a lone 1
            // comes out as -0.6 at once, 0.64 one delay later, then 0.384.
            var fed = wet[i] + slot * SmearFeedback;
            (wet[i], slot) = (slot - fed * SmearFeedback, fed);
        }
    }
}
