/*
 * Keeps the colour groups that painters choose from, and draws an ornament's colours out of them.
 * Scheme picks one row of Schemes, appends Bright as a reserve, drops each colour for which the
 * painter's Fresh gives None, and shuffles the first ones left.
 */
using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

/// <summary>Groups of palette colours that go well together.</summary>
static class Swatches
{
    /// <summary>
    /// The order counts, since Scheme takes from the front when a row of Schemes runs short.
    /// </summary>
    public static readonly ColorType[] Bright = [Red, Orange, Yellow, Green, Turquoise, Blue, Purple, GypsyPink, Pink, Lilac];
    public static readonly ColorType[] Pale = [White, Parmesan, PowderPink, Lavender, PastelOrange];
    public static readonly ColorType[] Deep = [DarkBlue, DarkPurple, DarkGreen, Brick];

    /// <summary>Backgrounds, each with the second colours that make a quiet pattern on it.</summary>
    public static readonly (ColorType Ground, ColorType[] Pattern)[] Wallpapers =
    [
        (Blue, [Turquoise, Lavender, DarkBlue]),
        (Turquoise, [Blue, Emerald, White]),
        (Purple, [Lilac, DarkPurple, Lavender]),
        (DarkPurple, [Purple, Lilac]),
        (DarkBlue, [Blue, Purple]),
        (Pink, [GypsyPink, White, PowderPink]),
        (Yellow, [Orange, White]),
        (Emerald, [DarkGreen, Turquoise, Sage]),
        (Lavender, [Purple, Blue, White]),
        (Salmon, [Parmesan, PowderPink, Brick]),
    ];

    /// <summary>
    /// The order within a row decides which colours a small ornament gets, though not where they
    /// go. If four are asked of the first row and Blue comes back as None, the result is DarkBlue,
    /// Turquoise, White and Yellow, shuffled. Fewer than asked come back when too few colours pass.
    /// </summary>
    static readonly ColorType[][] Schemes =
    [
        [DarkBlue, Blue, Turquoise, White, Yellow, Orange, Red, Pink, Purple],
        [DarkPurple, Purple, GypsyPink, Pink, White, Yellow, Orange, Turquoise, Blue],
        [DarkGreen, Green, Yellow, White, Orange, Red, Pink, Turquoise, DarkBlue],
        [Brick, Red, Orange, Yellow, White, Turquoise, Emerald, DarkBlue, Blue],
        [DarkBlue, Purple, Lavender, White, Turquoise, Blue, GypsyPink, Yellow, Green],
        [DarkGreen, Emerald, Parmesan, Salmon, Brick, Orange, Turquoise, DarkPurple, Lilac],
        [DarkPurple, Red, Orange, Yellow, Green, Turquoise, Blue, Purple, White],
        [Brown, Orange, Parmesan, Turquoise, DarkBlue, Red, Emerald, Pink, Blue],
    ];

    /// <summary>The colours for an ornament, in any order: the leading ones of a scheme.</summary>
    public static ColorType[] Scheme(Painter painter, int count) => painter.Shuffled(
        painter.Pick(Schemes).Concat(Bright).Select(color => painter.Fresh(color)).Where(color => color != None).Take(count));
}
