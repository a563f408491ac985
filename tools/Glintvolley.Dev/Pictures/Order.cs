namespace Glintvolley.Dev;

/// <summary>What a later level asks of its board.</summary>
readonly record struct Order(int Width, int Height, int LeastColors)
{
    public const int MostColors = 11;

    const int LargestSide = 50;
    const int LargestEverydaySide = 36;
    const int ShowpieceSide = 40;
    const int ShowpieceEvery = 25;
    const int LevelsPerGrowth = 240;
    const int LevelsPerShowpieceGrowth = 175;

    /// <summary>Large boards are followed by small ones. The length shares no factor with that of the book's round of kinds.</summary>
    static readonly int[] Rhythm = [26, 30, 24, 28, 32, 22, 28, 34, 24, 30, 26];

    public int Side => Math.Min(Width, Height);

    public static Order For(int level)
    {
        var side = level % ShowpieceEvery == 0
            ? Math.Min(LargestSide, ShowpieceSide + level / LevelsPerShowpieceGrowth * 2)
            : Math.Min(LargestEverydaySide, Rhythm[level % Rhythm.Length] + level / LevelsPerGrowth / 2 * 2);
        return new Order(side, side, LeastColors: side switch { >= ShowpieceSide => 8, >= 32 => 7, >= 26 => 6, _ => 5 });
    }
}
