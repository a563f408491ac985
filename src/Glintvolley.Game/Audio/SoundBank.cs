/*
 * Writes the sound effects as small scores of synthesised instruments and turns each into a named
 * clip. Create gathers five groups into the one set that AudioManager preloads and searches by
 * name. Within a score, Play adds a single note and Run a series of them, and layers are lined up
 * by start times written out by hand. The home tune uses Bb and the gameplay tune B, so the scores
 * here contain neither and keep to C, D, E, F, G and A, which both tunes share.
 */
using static Glintvolley.Game.Instrument;

namespace Glintvolley.Game;

/// <summary>The scores of the sound effects. Those that play often keep to notes that suit both tunes.</summary>
static class SoundBank
{
    /// <summary>
    /// The order of the groups matters only if two clips have the same name, since the search stops
    /// at the first. A new effect can go into any group, but needs a name of its own.
    /// </summary>
    public static AudioContainerSO Create() => new([.. Interface(), .. Rewards(), .. Verdicts(), .. Guns(), .. Boosters()]);

    /// <summary>
    /// In the warning, two horn notes 0.2 apart lead to a chord at 0.4, whose step of 0 makes its
    /// three notes sound together. The drum has the same step of 0.2, so its third beat falls on
    /// that chord; a change of tempo has to touch all three runs.
    /// </summary>
    static AudioClip[] Interface() =>
    [
        new Score(0.3f).Play(Bubble, "G4", 0.06f, glide: 9).Play(Wood, "C6", 0.03f, volume: 0.3f).ToClip(Sounds.Button),
        new Score(0.28f).Play(Wood, "G5", 0.05f).ToClip(AUDIO_CLIP_NAME.CLICK_BUTTON),
        new Score(0.28f).Run(Wood, "E5 A5", 0.055f, 0.05f).ToClip(Sounds.Switch),
        new Score(0.22f).Play(Bubble, "C4", 0.12f, glide: 12).Play(Marimba, "G5", 0.05f, 0.09f, 0.4f).ToClip(Sounds.PopupOpen),
        new Score(0.14f).Play(Wind, "C5", 0.16f, glide: 17).ToClip(Sounds.Whoosh),
        new Score(0.28f).Play(Keys, "A3", 0.03f, glide: -1).Play(Keys, "F3", 0.08f, 0.11f, glide: -1).ToClip(Sounds.Refuse),
        new Score(0.3f, room: 0.4f).Run(Horn, "A3 A3", 0.2f, 0.1f).Run(Horn, "D3 D4 F4", 0, 0.45f, 0.4f, 0.6f)
            .Run(Drum, "D2 D2 D2", 0.2f, 0.15f).ToClip(Sounds.Warning),
        new Score(0.22f).Run(Wood, "A5 E5", 0.5f, 0.05f).ToClip(AUDIO_CLIP_NAME.SOUND_COUNTDOWN_CLOCK),
        new Score(0.28f).Run(Bell, "A5 A5 A5", 0.11f, 0.1f).ToClip(AUDIO_CLIP_NAME.End_COUNTDOWN_CLOCK),
    ];

    /// <summary>
    /// Where a second run follows the first, its start is worked out from the first one's step. In
    /// the claim sound three marimba notes 0.07 apart take up 0.21, and there the bells come in;
    /// another note in front would need a later start.
    /// </summary>
    static AudioClip[] Rewards() =>
    [
        new Score(0.16f).Run(Bell, "G6 C7", 0.05f, 0.02f).ToClip(Sounds.Coin),
        new Score(0.24f).Run(Bubble, "C5 E5 G5 A5 C6", 0.04f, 0.06f).ToClip(Sounds.SpawnItem),
        new Score(0.26f, room: 0.4f).Run(Bell, "E6 G6 C7", 0.05f, 0.15f).ToClip(Sounds.GoldEnd),
        new Score(0.3f, room: 0.3f).Play(Wood, "C5", 0.04f).Run(Bell, "G5 D6", 0.07f, 0.1f, 0.02f).ToClip(Sounds.StreakTick),
        new Score(0.34f, room: 0.5f).Run(Marimba, "C5 E5 G5", 0.07f, 0.1f).Run(Bell, "C6 E6 G6", 0.02f, 0.3f, 0.21f, 0.6f)
            .ToClip(AUDIO_CLIP_NAME.SFX_CLAIM),
        new Score(0.34f, room: 0.6f).Run(Wood, "C4 G4", 0.09f, 0.06f, volume: 1.5f)
            .Run(Bell, "G5 A5 C6 D6 E6 G6 C7", 0.05f, 0.15f, 0.2f, 0.5f).ToClip(AUDIO_CLIP_NAME.SFX_OPEN_CHEST),
    ];

    /// <summary>
    /// The win fanfare hangs on three moments. Three horn notes 0.12 apart lead to G5 at 0.36, A5
    /// follows at 0.72 and the long C6 at 0.96, each with its own chord on the keys. The two drum
    /// beats, 0.6 apart from 0.36, land on the first and the last of them. In the lose sound,
    /// likewise, three notes 0.22 apart put the flute and the low chord at 0.66. Moving one layer
    /// alone pulls these chords apart.
    /// </summary>
    static AudioClip[] Verdicts() =>
    [
        new Score(0.5f, room: 0.6f)
            .Run(Horn, "G4 C5 E5", 0.12f, 0.07f).Play(Horn, "G5", 0.2f, 0.36f).Play(Horn, "F5", 0.07f, 0.6f)
            .Play(Horn, "A5", 0.18f, 0.72f).Play(Horn, "C6", 0.65f, 0.96f, 0.9f)
            .Run(Keys, "C4 E4 G4", 0.01f, 0.2f, 0.36f, 0.4f).Run(Keys, "C4 F4 A4", 0.01f, 0.2f, 0.72f, 0.4f)
            .Run(Keys, "E4 G4 C5 E5", 0.01f, 0.8f, 0.96f, 0.4f).Play(Bass, "C3", 0.8f, 0.96f, 0.6f)
            .Run(Drum, "C2 C2", 0.6f, 0.15f, 0.36f).Run(Bell, "C6 E6 G6 C7 G6 C7", 0.07f, 0.1f, 1.05f, 0.3f).ToClip(Sounds.Win),
        new Score(0.36f, room: 0.5f)
            .Run(Keys, "E5 D5 C5", 0.22f, 0.16f).Play(Flute, "A4", 0.6f, 0.66f, 0.7f, glide: -0.5f)
            .Run(Keys, "A2 E3 C4", 0.03f, 0.7f, 0.66f, 0.5f).ToClip(Sounds.Lose),
        new Score(0.36f, room: 0.6f).Run(Kalimba, "C4 G4 C5 E5 G5 C6 E6", 0.06f, 0.2f).Play(Wind, "C5", 0.4f, glide: 24)
            .ToClip(Sounds.Revive),
    ];

    // Shots and pops come by the hundred, so they are the quietest and shortest of all.
    static AudioClip[] Guns() =>
    [
        new Score(0.15f).Play(Bubble, "E5", 0.05f, glide: -14).Play(Wood, "A4", 0.02f, volume: 0.4f).ToClip(Sounds.Shoot),
        new Score(0.12f).Play(Bubble, "G5", 0.025f, glide: 5).ToClip(Sounds.BlockPop),
        new Score(0.3f).Play(Wood, "C5", 0.04f).Play(Bubble, "G4", 0.07f, 0.02f, 0.7f, glide: 5).ToClip(Sounds.Board),
        new Score(0.22f).Play(Bubble, "D4", 0.15f, glide: 17).ToClip(Sounds.GunJump),
        new Score(0.28f).Play(Drum, "G3", 0.06f).Play(Wood, "E4", 0.05f, 0.06f, 0.5f).ToClip(Sounds.GunPark),
        new Score(0.22f).Play(Puff, "C4", 0.08f, volume: 0.6f).Run(Marimba, "G5 C6", 0.07f, 0.05f).ToClip(Sounds.GunDone),
        new Score(0.36f).Play(Puff, "G3", 0.2f).Play(Drum, "C3", 0.15f).Run(Wood, "A5 E5 G5 C5", 0.045f, 0.04f, 0.05f, 0.4f)
            .ToClip(Sounds.BigBlockBreak),
        new Score(0.32f, room: 0.4f).Run(Wood, "D5 A5", 0.08f, 0.04f).Run(Bell, "C6 G6", 0.08f, 0.15f, 0.16f, 0.6f)
            .ToClip(Sounds.Unlock),
        new Score(0.18f).Run(Kalimba, "G5 A5 D6", 0.045f, 0.03f).ToClip(Sounds.Reveal),
    ];

    /// <summary>
    /// In the shuffle, the eighth wood note starts at 7 × 0.05 = 0.35, just as the wind under it
    /// ends, so the two lengths belong together. The helicopter at 1.5 and the super gun at 3 are
    /// the long ones, and their length is fixed here whatever the booster is doing. The bells of
    /// the cube burst wait 0.06, so that the thud is heard first.
    /// </summary>
    static AudioClip[] Boosters() =>
    [
        new Score(0.28f).Run(Wood, "C5 G5 D5 A5 E5 C6 G5 D6", 0.05f, 0.04f).Play(Wind, "G4", 0.35f, glide: 19)
            .ToClip(Sounds.Shuffle),
        new Score(0.3f).Play(Rotor, "A2", 1.5f, glide: 4).ToClip(Sounds.Helicopter),
        new Score(0.22f).Play(Beam, "G3", 3, glide: 12).Play(Wind, "C5", 0.4f, glide: 19).ToClip(Sounds.SuperGun),
        new Score(0.45f).Play(Drum, "A2", 0.2f).Play(Puff, "E3", 0.2f).Play(Wood, "A4", 0.05f).ToClip(Sounds.Smash),
        new Score(0.2f).Play(Wind, "G4", 0.3f, glide: 19).Play(Flute, "C5", 0.3f, volume: 0.1f, glide: 12)
            .ToClip(Sounds.CubeMove),
        new Score(0.36f).Play(Drum, "D3", 0.12f).Play(Wood, "G4", 0.05f, volume: 0.6f).ToClip(Sounds.CubeBounce),
        new Score(0.42f, room: 0.3f).Play(Drum, "G2", 0.2f).Play(Puff, "G3", 0.25f, glide: -7)
            .Run(Bell, "E6 C6 G6", 0.05f, 0.05f, 0.06f, 0.18f).ToClip(Sounds.CubeBurst),
    ];
}
