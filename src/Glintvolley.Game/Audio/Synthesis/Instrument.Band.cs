/*
 * Defines the ready-made timbres as shared instances that Score and Tune hand to Render. Each
 * lists its overtones as frequency ratio, gain and decay seconds, then sets the envelope, pitch
 * bend and noise that differ from the defaults. The settings are init-only and Render keeps its
 * running state in locals, so one instance can serve many notes. Score groups equal tones to
 * render them once, which works because notes share these instances: two separate instruments with
 * the same numbers would not be equal.
 */
namespace Glintvolley.Game;

// The toy band that plays every sound and both tunes.
sealed partial class Instrument
{
    /// <summary>
    /// A decay so slow that the envelope alone shapes the note: after 2 seconds the level is still
    /// exp(-0.02), about 98%.
    /// </summary>
    const float Held = 100;

    /// <summary>
    /// The 9.2 overtone is a brief knock at the strike. Render drops it from about 1304 Hz up,
    /// where 9.2 times the pitch reaches 12,000 Hz.
    /// </summary>
    public static readonly Instrument Marimba =
        new(new(1, 1, 0.32f), new(2, 0.08f, 0.2f), new(4, 0.28f, 0.06f), new(9.2f, 0.04f, 0.02f)) { Release = 0.4f };

    public static readonly Instrument Kalimba =
        new(new(1, 1, 0.55f), new(2, 0.26f, 0.3f), new(3, 0.14f, 0.2f), new(5.9f, 0.16f, 0.04f)) { Release = 0.5f };

    public static readonly Instrument Bell =
        new(new(1, 1, 0.45f), new(2, 0.25f, 0.25f), new(3, 0.1f, 0.12f), new(4.2f, 0.06f, 0.05f)) { Release = 0.4f };

    public static readonly Instrument Keys = new(new(1, 1, 0.9f), new(2, 0.4f, 0.45f), new(3, 0.22f, 0.3f), new(6, 0.12f, 0.1f))
    {
        Attack = 0.006f,
        Release = 0.14f,
    };

    public static readonly Instrument Flute = new(new(1, 1, 3), new(2, 0.2f, 2), new(3, 0.12f, 2))
    {
        Attack = 0.05f,
        Release = 0.14f,
        Vibrato = 0.12f,
        Noise = new(2, 0.12f, 0.15f),
    };

    /// <summary>
    /// A negative punch scoops up into the note: it starts 0.6 semitones flat and is about 0.22
    /// flat after 18 ms.
    /// </summary>
    public static readonly Instrument Horn =
        new(new(1, 1, 2), new(2, 0.6f, 1), new(3, 0.35f, 0.7f), new(4, 0.16f, 0.5f), new(5, 0.07f, 0.3f))
        { Attack = 0.02f, Punch = -0.6f, Vibrato = 0.16f };

    // The slightly detuned twins make the chord shimmer.
    public static readonly Instrument Pad =
        new(new(1, 1, Held), new(1.004f, 0.4f, Held), new(2, 0.2f, Held), new(2.994f, 0.07f, Held))
        { Attack = 0.5f, Release = 0.5f };

    // Strong upper overtones keep the line audible on small speakers.
    public static readonly Instrument Bass = new(new(1, 1, 0.7f), new(2, 0.55f, 0.4f), new(3, 0.22f, 0.22f), new(4, 0.08f, 0.12f))
    {
        Attack = 0.008f,
        Release = 0.07f,
    };

    /// <summary>
    /// The pitch falls from 16 semitones above the note to about 5.9 after 18 ms and 0.8 after 54
    /// ms.
    /// </summary>
    public static readonly Instrument Drum = new(new(1, 1, 0.08f), new(2, 0.2f, 0.04f)) { Punch = 16 };

    public static readonly Instrument Wood = new(new(1, 1, 0.022f), new(2.7f, 0.3f, 0.01f))
    {
        Attack = 0.0015f,
        Release = 0.04f,
        Noise = new(2, 0.4f, 0.006f),
    };

    /// <summary>
    /// With no overtones, the note's pitch only places the noise band, at four times its frequency
    /// and at most 7,000 Hz.
    /// </summary>
    public static readonly Instrument Shaker = new() { Attack = 0.012f, Release = 0.05f, Noise = new(4, 4.5f, 0.03f) };

    public static readonly Instrument Bubble = new(new(1, 1, 0.07f), new(2, 0.15f, 0.04f)) { Release = 0.04f };

    /// <summary>
    /// The type is spelled out because a lone new(...) would be taken for the whole Overtone[]
    /// argument.
    /// </summary>
    public static readonly Instrument Puff = new(new Overtone(1, 0.5f, 0.035f)) { Punch = 10, Noise = new(5, 1.4f, 0.06f) };

    public static readonly Instrument Wind = new() { Attack = 0.12f, Release = 0.16f, Noise = new(1, 1, Held) };

    public static readonly Instrument Rotor = new(new(1, 0.3f, Held), new(2, 0.2f, Held))
    {
        Attack = 0.35f,
        Release = 0.6f,
        FlutterHz = 13,
        Noise = new(4, 2.2f, Held),
    };

    public static readonly Instrument Beam =
        new(new(1, 1, Held), new(1.5f, 0.4f, Held), new(2.01f, 0.3f, Held), new(4, 0.08f, Held))
        { Attack = 0.2f, Release = 0.6f, FlutterHz = 17, Vibrato = 0.4f };
}
