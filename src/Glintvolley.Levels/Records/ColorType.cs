namespace Glintvolley.Levels;

/// <summary>The colour of a block, a gun or a special piece. The numbers are stored in level files.</summary>
public enum ColorType
{
    None = -1,
    Yellow = 0,
    Red = 1,
    Blue = 2,
    Green = 3,
    Lilac = 4,
    Orange = 5,
    Black = 6,
    White = 7,
    GypsyPink = 8,
    Brick = 9,
    Emerald = 10,
    Turquoise = 11,
    PowderPink = 12,
    Sage = 13,
    DarkBlue = 14,
    Lavender = 15,
    Brown = 16,
    DarkGray = 17,
    DarkGreen = 18,
    DarkPurple = 19,
    Gray = 20,
    Parmesan = 21,
    PastelOrange = 22,
    Pink = 23,
    Purple = 24,
    Salmon = 25,
    Terracotta = 26,
}
