namespace Glintvolley.Dev;

sealed partial class Canvas
{
    const int TidyPasses = 4;

    static readonly (int X, int Y)[] Sides = [(0, -1), (-1, 0), (1, 0), (0, 1)];
    static readonly (int X, int Y)[] Around = [.. Sides, (-1, -1), (1, -1), (-1, 1), (1, 1)];

    /// <summary>Wherever a painted cell meets an empty one: its colour, and the empty cell.</summary>
    public IEnumerable<(ColorType Color, int X, int Y)> Outline =>
        from cell in Cells
        where this[cell.X, cell.Y] != ColorType.None
        from side in Sides
        let x = cell.X + side.X
        let y = cell.Y + side.Y
        where Holds(x, y) && this[x, y] == ColorType.None
        select (this[cell.X, cell.Y], x, y);

    /// <summary>Whether no cell of the same colour touches this one, even at a corner.</summary>
    public bool IsStray(int x, int y) =>
        this[x, y] != ColorType.None && Around.All(step => this[x + step.X, y + step.Y] != this[x, y]);

    /// <summary>On how many of its four sides a cell meets its own colour.</summary>
    public int SidesAlike(int x, int y) => Sides.Count(step => this[x + step.X, y + step.Y] == this[x, y]);

    /// <summary>Gives each stray cell the colour that surrounds it.</summary>
    public void Tidy()
    {
        for (var pass = 0; pass < TidyPasses; pass++)
        {
            // All are found before any is changed, so that a symmetrical picture stays symmetrical.
            var mends = Cells.Where(cell => IsStray(cell.X, cell.Y)).Select(cell => (cell, Surrounding(cell.X, cell.Y))).ToList();
            if (mends.Count == 0)
                return;

            foreach (var ((x, y), color) in mends)
                this[x, y] = color;
        }
    }

    /// <summary>Whether the box, and one cell around it, is unpainted.</summary>
    public bool IsClear(int left, int top, int width, int height) => Enumerable.Range(left - 1, width + 2)
        .All(x => Enumerable.Range(top - 1, height + 2).All(y => this[x, y] == ColorType.None));

    ColorType Surrounding(int x, int y) => Sides.Concat(Around)
        .Where(step => Holds(x + step.X, y + step.Y))
        .CountBy(step => this[x + step.X, y + step.Y])
        .MaxBy(count => (count.Value, count.Key)).Key;
}
