namespace Glintvolley.Dev;

/// <summary>
/// One letter for each colour, to write boards as text. A small letter is a relative of its capital:
/// <code>
/// R Red      r Brick         O Orange  o PastelOrange   Y Yellow     y Parmesan     G Green   g DarkGreen
/// E Emerald  e Sage          B Blue    b DarkBlue       L Lilac      l Lavender     U Purple  u DarkPurple
/// P Pink     p PowderPink    S Salmon  s Terracotta     A Gray       a DarkGray
/// K Black    W White         N Brown   M GypsyPink      T Turquoise  . None
/// </code>
/// </summary>
public static class ColorLetters
{
    public const char Empty = '.';

    // In the order of the colours' numbers.
    const string Letters = "YRBGLOKWMrETpeblNaguAyoPUSs";

    public static char LetterOf(ColorType color) => color == ColorType.None ? Empty : Letters[(int)color];

    public static ColorType ColorOf(char letter) => letter switch
    {
        Empty => ColorType.None,
        _ when Letters.Contains(letter) => (ColorType)Letters.IndexOf(letter),
        _ => throw new FormatException($"'{letter}' is no colour's letter."),
    };
}
