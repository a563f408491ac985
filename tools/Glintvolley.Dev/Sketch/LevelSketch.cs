namespace Glintvolley.Dev;

/// <summary>
/// A level written by hand, for tests and tools.
/// <para>
/// The board has a line of text for each row, the highest row first, and a letter of <see cref="ColorLetters"/> for each cell
/// (R red, B blue, G green, Y yellow...); '.' is an empty cell. A gun is a letter and its bullets. Spaces separate the columns
/// and commas go down a column, front first: "R1,G2 B4" has R1 and B4 in front, and G2 behind R1.
/// </para>
/// <para>
/// Special pieces are added by the methods. Cells count from (0, 0) at the bottom left, and an area is its bottom left cell, a
/// width and a height; a piece empties the cells it covers. Gun places are (column, index), with index 0 in front.
/// </para>
/// <para>Balancing bullets against hit points is the author's business, so that a level can be sketched to be lost.</para>
/// <code>
/// LevelConfig level = new LevelSketch(board: "BB.\nBB.\nRRG", guns: "R2,B4 G1,Y5")
///     .HiddenCells(0, 0).BigBlock("Y5", 2, 1, width: 1, height: 2)
///     .HiddenGun(0, 1).Chain((0, 0), (1, 0));
/// </code>
/// </summary>
public sealed partial class LevelSketch
{
    readonly LevelConfig level;

    public LevelSketch(string board, string guns)
    {
        level = new LevelConfig { levelId = 1, mapConfig = ParseBoard(board) };
        foreach (var column in guns.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            level.gunLines.Add(new() { gunLineElementConfigs = [.. ParseGuns(column).Select(Tank)] });
    }

    public static implicit operator LevelConfig(LevelSketch sketch) => sketch.Build();

    public LevelSketch Numbered(int levelId, LevelDifficult difficulty = LevelDifficult.Normal)
    {
        (level.levelId, level.levelDifficult) = (levelId, difficulty);
        return this;
    }

    /// <summary>A new record on each call, just as it would come out of a level file.</summary>
    public LevelConfig Build()
    {
        NumberGunBoard();
        return LevelJson.Read(LevelJson.Write(level));
    }

    static MapConfig ParseBoard(string board)
    {
        var lines = board.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0 || lines.Any(line => line.Length != lines[0].Length))
            throw new FormatException("A board is one or more lines of the same length.");

        var map = MapConfig.Blank(lines[0].Length, lines.Length);
        foreach (var block in map.blocks)
            block.colorType = ColorLetters.ColorOf(lines[^(block.coordinate.Y + 1)][block.coordinate.X]);
        return map;
    }

    /// <summary>Reads a colour's letter and a count, such as "R12".</summary>
    static (ColorType Color, int Count) ParseAmount(string text) =>
        text.Length > 1 && text[0] != ColorLetters.Empty && int.TryParse(text.AsSpan(1), out var count)
            ? (ColorLetters.ColorOf(text[0]), count)
            : throw new FormatException($"'{text}' is not a colour's letter and a number.");

    static IEnumerable<(ColorType Color, int Count)> ParseAmounts(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries).Select(ParseAmount);
}
