namespace Glintvolley.Game;

/// <summary>One sine wave of an instrument: a multiple of the note's frequency that dies away at its own rate.</summary>
readonly record struct Overtone(float Ratio, float Gain, float DecaySeconds);

/// <summary>A timbre: overtones and a band of noise under an envelope that starts and ends in silence.</summary>
sealed partial class Instrument(params Overtone[] overtones)
{
    const int Rate = AudioMixer.SampleRate;
    const double HighestOvertoneHz = 12_000;
    const double VibratoHz = 5.2;
    const double VibratoOnsetSeconds = 0.4;
    const double PunchSeconds = 0.018;
    const double HighestNoiseHz = 7_000;
    const double NoiseDamping = 0.9;
    const double NoiseBrightness = 0.35;
    const int NoiseSeed = 7;

    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds in which a note fades after it has been let go.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>Semitones above its pitch from which a note drops in its first moments, like a drum skin.</summary>
    public float Punch { get; init; }

    /// <summary>Semitones by which a held note wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>How many times a second the loudness beats; 0 for a steady tone.</summary>
    public float FlutterHz { get; init; }

    /// <summary>Noise in a band around a multiple of the note's frequency.</summary>
    public Overtone Noise { get; init; } = new(1, 0, 1);

    /// <summary>One note in mono, held for some seconds while its pitch slides by <paramref name="glide"/> semitones.</summary>
    public float[] Render(float pitch, float seconds, float glide)
    {
        var samples = new float[(int)((seconds + Release) * Rate)];
        var random = new Random(NoiseSeed);
        double phase = 0, hiss = 0, low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            var hertz = Pitch.Hertz(pitch + glide * Math.Min(time / seconds, 1) + Bend(time));
            phase += Math.Tau * hertz / Rate;

            var value = 0.0;
            foreach (var overtone in overtones)
            {
                if (hertz * overtone.Ratio < HighestOvertoneHz)
                    value += Math.Sin(phase * overtone.Ratio) * Level(overtone, time);
            }

            if (Noise.Gain > 0)
            {
                // A state-variable filter, whose band output follows the note.
                var tuning = 2 * Math.Sin(Math.PI * Math.Min(hertz * Noise.Ratio, HighestNoiseHz) / Rate);
                hiss += (random.NextDouble() * 2 - 1 - hiss) * NoiseBrightness;
                low += tuning * band;
                band += tuning * (hiss - low - NoiseDamping * band);
                value += band * Level(Noise, time);
            }

            samples[i] = (float)(value * Envelope(time, seconds));
        }

        return samples;
    }

    static double Level(Overtone overtone, double time) => overtone.Gain * Math.Exp(-time / overtone.DecaySeconds);

    static double Ease(double progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    double Bend(double time) =>
        (Punch == 0 ? 0 : Punch * Math.Exp(-time / PunchSeconds))
        + (Vibrato == 0 ? 0 : Vibrato * Ease(time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHz * time));

    double Envelope(double time, double seconds)
    {
        var flutter = FlutterHz == 0 ? 1 : 0.15 + 0.85 * Math.Pow(Math.Sin(Math.PI * FlutterHz * time), 4);
        return Ease(time / Attack) * Ease((seconds + Release - time) / Release) * flutter;
    }
}
