namespace Glintvolley.Dev;

/// <summary>What a later level asks of its board.</summary>
readonly record struct Order(int Width, int Height, int LeastColors)
{
    public const int MostColors = 11;
    public const int ShowpieceSide = 40;
    public const int LargestSide = 50;

    const int LargestEverydaySide = 36;
    const int ShowpieceEvery = 25;
    const int LevelsPerGrowth = 480;
    const int LevelsPerShowpieceGrowth = 175;

    /// <summary>Large boards are followed by small ones. The length shares no factor with the studio's round.</summary>
    static readonly int[] Rhythm = [26, 30, 24, 28, 32, 22, 28, 34, 24, 30, 26];

    public int Side => Math.Min(Width, Height);

    public static bool IsShowpiece(int level) => level % ShowpieceEvery == 0;

    public static Order For(int level)
    {
        var side = IsShowpiece(level)
            ? Math.Min(LargestSide, ShowpieceSide + level / LevelsPerShowpieceGrowth * 2)
            : Math.Min(LargestEverydaySide, Rhythm[level % Rhythm.Length] + level / LevelsPerGrowth * 2);
        return new Order(side, side, LeastColors: side switch { >= ShowpieceSide => 8, >= 32 => 7, >= 26 => 6, _ => 5 });
    }
}
