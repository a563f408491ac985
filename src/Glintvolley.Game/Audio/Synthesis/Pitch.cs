namespace Glintvolley.Game;

/// <summary>Pitches as semitone numbers, where 69 is the A of 440 Hz.</summary>
static class Pitch
{
    public const int Octave = 12;

    const string Letters = "C D EF G A B";
    const int ConcertA = 69;
    const double ConcertHz = 440;

    public static double Hertz(double pitch) => ConcertHz * double.Exp2((pitch - ConcertA) / Octave);

    /// <summary>Reads a note name such as "C5", "F#4" or "Bb3".</summary>
    public static int Of(string note) => note switch
    {
        [>= 'A' and <= 'G', >= '0' and <= '8'] => Letters.IndexOf(note[0]) + (note[1] - '0' + 1) * Octave,
        [var letter, '#', var octave] => Of($"{letter}{octave}") + 1,
        [var letter, 'b', var octave] => Of($"{letter}{octave}") - 1,
        _ => throw new FormatException($"\"{note}\" is not a note."),
    };
}
