namespace Glintvolley.Dev;

/// <summary>The colours of one board, with row 0 at the bottom. An empty cell is <see cref="ColorType.None"/>.</summary>
public sealed class Picture
{
    readonly ColorType[,] cells;

    /// <summary>A picture of a copy of the cells, which are indexed by column, then row.</summary>
    public Picture(string name, ColorType[,] cells)
    {
        Name = name;
        this.cells = (ColorType[,])cells.Clone();
        Counts = new SortedDictionary<ColorType, int>(
            cells.Cast<ColorType>().Where(color => color != ColorType.None).CountBy(color => color).ToDictionary());
    }

    public string Name { get; }

    public int Width => cells.GetLength(0);

    public int Height => cells.GetLength(1);

    /// <summary>How many cells each colour of the picture has, in the colours' order.</summary>
    public IReadOnlyDictionary<ColorType, int> Counts { get; }

    public ColorType this[int column, int row] => cells[column, row];

    public override string ToString() => $"{Name} ({Width} x {Height}, {Counts.Count} colours)";
}
