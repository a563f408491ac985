namespace Glintvolley.Game;

/// <summary>
/// Writes a looping piece of music, verse by verse. A line has eight steps to the bar: a word strikes, "-" holds,
/// "." rests and "|" is only for the eye. A line shorter than its verse repeats.
/// </summary>
/// <param name="swing">The share of a step by which every off-beat comes late.</param>
sealed class Tune(float beatsPerMinute, float swing, float peak)
{
    const int StepsPerBar = 8;
    const float Room = 0.75f;
    const float Legato = 0.92f;
    const float OffBeatVolume = 0.8f;
    const float StrumSeconds = 0.009f;

    readonly Score score = new(peak, Room);
    readonly float stepSeconds = 60 / beatsPerMinute / 2;
    int[][] bars = [];
    int firstStep;

    /// <summary>Starts the next verse, with one chord to the bar. Each chord is a bass note and the notes above it.</summary>
    public Tune Verse(params string[] chords)
    {
        firstStep += bars.Length * StepsPerBar;
        bars = [.. chords.Select(chord => chord.Split(' ').Select(Pitch.Of).ToArray())];
        return this;
    }

    /// <summary>A line of note names.</summary>
    public Tune Notes(Instrument instrument, float volume, float pan, string line) =>
        Write(instrument, volume, pan, line, (word, _) => [Pitch.Of(word)]);

    /// <summary>A line whose words are semitones above the bar's bass note.</summary>
    public Tune Bass(float volume, string line) =>
        Write(Instrument.Bass, volume, pan: 0, line, (word, chord) => [chord[0] + int.Parse(word)]);

    /// <summary>A line whose words pick upper notes of the bar's chord: "1" is the lowest, "123" all three.</summary>
    public Tune Chords(Instrument instrument, float volume, float pan, string line) =>
        Write(instrument, volume, pan, line, (word, chord) => word.Select(digit => chord[digit - '0']));

    public AudioClip ToClip(string name) => score.ToLoop(name, (firstStep + bars.Length * StepsPerBar) * stepSeconds);

    Tune Write(Instrument instrument, float volume, float pan, string line, Func<string, int[], IEnumerable<int>> pitchesOf)
    {
        var words = line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var steps = bars.Length * StepsPerBar;
        if (words.Length % StepsPerBar != 0 || steps % words.Length != 0)
            throw new FormatException($"This line does not fill its verse with whole bars: {line}");

        for (var step = 0; step < steps; step++)
        {
            var place = step % words.Length;
            if (words[place] is "-" or ".")
                continue;

            var held = 1 + words.Skip(place + 1).TakeWhile(word => word == "-").Count();
            var offBeat = step % 2 == 1;
            var start = (firstStep + step + (offBeat ? swing : 0)) * stepSeconds;
            foreach (var (index, pitch) in pitchesOf(words[place], bars[step / StepsPerBar]).Index())
            {
                var tone = new Tone(instrument, pitch, held * stepSeconds * Legato);
                score.Add(new(tone, start + index * StrumSeconds, offBeat ? volume * OffBeatVolume : volume, pan));
            }
        }

        return this;
    }
}
