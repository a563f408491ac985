/*
 * Composes the background music as text scores and turns each tune into a named clip. Create is
 * the way in: Home and Gameplay each build a Tune verse by verse, giving a verse its eight chords
 * and then layering instruments on it. Stroll and Groove hold the accompaniment that two verses of
 * a tune share, and return the verse so that the caller can add its melody. AudioManager finds the
 * clips by name when it plays music.
 */
using static Glintvolley.Game.Instrument;

namespace Glintvolley.Game;

/// <summary>The two tunes, each of three eight-bar verses. <see cref="Tune"/> explains the notation.</summary>
static class MusicBank
{
    /// <summary>
    /// A further tune has to be listed here under its own name: a missing name is logged and plays
    /// nothing, and of two equal names only the first is found.
    /// </summary>
    public static AudioContainerSO Create() => new(Home().ToClip(Sounds.HomeMusic), Gameplay().ToClip(Sounds.GameplayMusic));

    /// <summary>A bouncy stroll in F: the theme on marimba, a flute's answer, and the theme again with bells.</summary>
    static Tune Home()
    {
        // Each chord is a low root and three notes above it. Those three stay between G3 and G4 in
        // all six chords, so the harmony moves in small steps and keeps out of the way of the
        // melodies, which go no lower than G4.
        const string F = "F2 A3 C4 F4", Am = "A2 A3 C4 E4", Bb = "Bb2 Bb3 D4 F4";
        const string C = "C3 G3 C4 E4", Dm = "D3 A3 D4 F4", Gm = "G2 Bb3 D4 G4";
        // Four bars that fit F, Am, Bb and C, so a verse that opens with the theme must open with
        // these chords. The closing bar line keeps the last rest apart from the note that is
        // appended directly behind it.
        const string Theme = "C5 . A4 C5 F5 - E5 F5 | E5 - C5 - A4 - . . | D5 . Bb4 D5 F5 - G5 F5 | E5 - C5 - G4 - . . |";

        var tune = new Tune(beatsPerMinute: 106, swing: 0.2f, peak: 0.36f);
        Stroll(tune.Verse(F, Am, Bb, C, F, Dm, Gm, C))
            .Notes(Marimba, 0.8f, 0.1f, Theme + """
                C5 . A4 C5 F5 - G5 A5 | A5 - F5 - D5 - E5 F5 | G5 - F5 D5 Bb4 - D5 - | C5 - - - . . . .
                """);
        // The middle verse does without Stroll: the drum falls once a bar instead of twice, and
        // the marimba leaves the melody to the flute and breaks up the chords instead.
        tune.Verse(Bb, C, Am, Dm, Gm, Am, Bb, C)
            .Notes(Flute, 0.33f, 0.1f, """
                D5 - - - F5 - D5 -  | E5 - - - G5 - E5 - | C5 - - - E5 - G5 -    | F5 - E5 D5 - - . .
                Bb4 - - - D5 - F5 - | E5 - - - C5 - A4 - | Bb4 - C5 - D5 - F5 - | G5 - - - - - . .
                """)
            .Chords(Marimba, 0.3f, -0.4f, "1 2 3 2 1 2 3 2")
            .Chords(Pad, 0.05f, 0.3f, "123 - - - - - - -")
            .Bass(0.42f, "0 - - 0 7 - - .")
            .Notes(Drum, 0.35f, 0, "A1 . . . . . . .")
            .Notes(Shaker, 0.12f, 0.5f, ". . G6 . . . G6 G6");
        // The last bar climbs G4, A4, Bb4 over C, which leads back to the C5 and the F chord that
        // open the tune when it loops.
        Stroll(tune.Verse(F, Am, Bb, C, Bb, C, F, C))
            .Notes(Marimba, 0.8f, 0.1f, Theme + """
                D5 . F5 G5 A5 - G5 F5 | G5 - E5 - C5 - D5 E5 | F5 - - - . . . . | . . G4 . A4 . Bb4 .
                """)
            .Notes(Bell, 0.16f, 0.5f, """
                . . . . . . . . | . . . . . C6 E6 C6 | . . . . . . . .   | . . . . . G5 C6 E6
                D6 - - - . . . . | E6 - - - . . . .  | F6 - . C6 A5 C6 F6 - | . . . . . . . .
                """)
            .Chords(Pad, 0.04f, 0.3f, "123 - - - - - - -");
        return tune;
    }

    /// <summary>
    /// The bass and chord patterns name no pitches, so they follow whatever chords the verse was
    /// given. Bass and keys never strike on the same step: in the first bar the bass has steps 1
    /// and 5, the keys 3 and 7.
    /// </summary>
    static Tune Stroll(Tune verse) => verse
        .Bass(0.46f, "0 - . . 7 - . . | 0 - . 0 7 - 0 .")
        .Chords(Keys, 0.13f, -0.4f, ". . 123 . . . 123 . | . . 123 . . 123 . .")
        .Notes(Drum, 0.4f, 0, "A1 . . . A1 . . .")
        .Notes(Wood, 0.14f, -0.25f, ". . C5 . . . C5 . | . . C5 . . . C5 F5")
        .Notes(Shaker, 0.11f, 0.5f, "G6 G6 . G6 G6 G6 . G6");

    /// <summary>An unhurried groove in C that leaves room for thought and for the guns; its last verse is a breather.</summary>
    static Tune Gameplay()
    {
        // These names are local because they stand for other chords than in Home: C has a B3 and F
        // an E4 here, which makes both of them major sevenths.
        const string C = "C3 G3 B3 E4", Am = "A2 G3 C4 E4", F = "F2 A3 C4 E4";
        const string G = "G2 G3 B3 D4", Em = "E2 G3 B3 D4", Dm = "D3 A3 C4 F4";

        var tune = new Tune(beatsPerMinute: 98, swing: 0.1f, peak: 0.27f);
        Groove(tune.Verse(C, Am, F, G, Em, Am, Dm, G))
            .Notes(Kalimba, 0.55f, 0.15f, """
                E5 - G5 . . E5 D5 C5 | E5 - - - . . . .    | A4 - C5 . . E5 D5 C5 | D5 - - - . . . .
                E5 - G5 . . B5 A5 G5 | A5 - E5 - . . C5 D5 | F5 - E5 . D5 - C5 .  | D5 - - - . . . .
                """);
        Groove(tune.Verse(F, Em, Dm, C, F, Em, Dm, G))
            .Notes(Flute, 0.26f, 0.15f, """
                . . A4 C5 E5 - - -  | . . G4 B4 D5 - - - | . . F4 A4 C5 - D5 - | E5 - - - - - . .
                . . A4 C5 E5 - G5 - | G5 - - - E5 - D5 - | C5 - - - A4 - C5 -  | D5 - - - - - . .
                """)
            .Chords(Marimba, 0.2f, 0.5f, ". 3 . . . 2 . 3");
        // Without Groove this verse has no drum, wood or keys. It ends on G, as the other two do,
        // which leads back to the opening C when the tune loops.
        tune.Verse(Am, F, C, G, Am, F, Dm, G)
            .Notes(Bell, 0.3f, 0.3f, """
                . . . . E5 . A5 . | G5 - - - . . . .   | . . . . E5 . G5 .  | D5 - - - . . . .
                . . . . E5 . A5 . | C6 - - - A5 - G5 - | F5 - - - E5 - C5 - | D5 - - - . . . .
                """)
            .Chords(Kalimba, 0.24f, -0.35f, "1 . 2 3 . 2 3 .")
            .Chords(Pad, 0.06f, 0.2f, "123 - - - - - - -")
            .Bass(0.38f, "0 - - - - - 7 .")
            .Notes(Shaker, 0.09f, 0.5f, ". . G6 . . . G6 .");
        return tune;
    }

    /// <summary>
    /// The bass strikes steps 1, 4 and 7 of both bars. The keys join it on 1 and 4 in the first bar
    /// and answer between its notes, on 3 and 6, in the second.
    /// </summary>
    static Tune Groove(Tune verse) => verse
        .Bass(0.42f, "0 - . 0 - . 7 . | 0 - . 7 - . 0 .")
        .Chords(Keys, 0.12f, -0.35f, "123 - - 123 - - - . | . . 123 - - 123 - .")
        .Notes(Drum, 0.32f, 0, "G1 . . . G1 . . . | G1 . . G1 . . . .")
        .Notes(Wood, 0.09f, -0.25f, ". . . . . . G4 . | . . G4 . . . G4 .")
        .Notes(Shaker, 0.08f, 0.5f, "G6 G6 G6 G6 G6 G6 G6 G6");
}
