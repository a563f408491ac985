namespace Glintvolley.Game;

/// <summary>Notes on a time line, which become a clip. Writing one is cheap; the samples are made only on demand.</summary>
/// <param name="peak">The level of the finished clip's loudest sample: this sets the balance between clips.</param>
/// <param name="room">How much reverberation is added.</param>
sealed class Score(float peak, float room = 0)
{
    const int Channels = AudioMixer.Channels;

    readonly List<Note> notes = [];

    /// <summary>Adds a note by name. Times are seconds; a glide is in semitones.</summary>
    public Score Play(Instrument instrument, string note, float seconds, float at = 0, float volume = 1, float glide = 0) =>
        Add(new(new(instrument, Pitch.Of(note), seconds, glide), at, volume, Pan: 0));

    /// <summary>Adds notes such as "C5 E5 G5", each one step after the last: a step of 0 makes a chord.</summary>
    public Score Run(Instrument instrument, string names, float step, float seconds, float at = 0, float volume = 1)
    {
        foreach (var (index, name) in names.Split(' ').Index())
            Play(instrument, name, seconds, at + index * step, volume);
        return this;
    }

    public Score Add(Note note)
    {
        notes.Add(note);
        return this;
    }

    /// <summary>A clip that lasts until the last note and its echo have died away.</summary>
    public AudioClip ToClip(string name) => new(name, End, () => Normalise(Render()));

    /// <summary>A clip whose overhang is folded onto its start, so that it repeats without a seam.</summary>
    public AudioClip ToLoop(string name, float seconds) => new(name, seconds, () =>
    {
        var whole = Render();
        var loop = new float[IndexAt(seconds)];
        for (var i = 0; i < whole.Length; i++)
            loop[i % loop.Length] += whole[i];
        return Normalise(loop);
    });

    float End => notes.Max(note => note.Start + note.Tone.Seconds + note.Tone.Instrument.Release) + (room > 0 ? Reverb.Tail : 0);

    static int IndexAt(float seconds) => (int)((double)seconds * AudioMixer.SampleRate) * Channels;

    float[] Render()
    {
        var stereo = new float[IndexAt(End)];

        // A tune strikes the same few tones hundreds of times, so each is made once.
        foreach (var strikes in notes.GroupBy(note => note.Tone))
        {
            var (instrument, pitch, seconds, glide) = strikes.Key;
            var mono = instrument.Render(pitch, seconds, glide);
            foreach (var note in strikes)
                Place(mono, note, stereo.AsSpan(IndexAt(note.Start)));
        }

        if (room > 0)
            Reverb.Apply(stereo, room);
        return stereo;
    }

    static void Place(float[] mono, Note note, Span<float> stereo)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var frames = Math.Min(mono.Length, stereo.Length / Channels);
        for (var i = 0; i < frames; i++)
        {
            stereo[i * Channels] += mono[i] * note.Volume * left;
            stereo[i * Channels + 1] += mono[i] * note.Volume * right;
        }
    }

    float[] Normalise(float[] samples)
    {
        var gain = peak / Math.Max(samples.Max(), -samples.Min());
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }
}

/// <summary>What an instrument plays: a pitch, held for some seconds while it slides by some semitones.</summary>
readonly record struct Tone(Instrument Instrument, int Pitch, float Seconds, float Glide = 0);

/// <summary>A tone at a time and place: the pan runs from -1 (left) to 1 (right).</summary>
readonly record struct Note(Tone Tone, float Start, float Volume, float Pan);
