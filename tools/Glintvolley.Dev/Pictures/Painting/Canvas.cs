namespace Glintvolley.Dev;

/// <summary>A grid of cells to paint on. Here y runs down, and shapes cover the cells whose centres they hold.</summary>
sealed partial class Canvas
{
    readonly ColorType[,] cells;

    public Canvas(int width, int height)
    {
        cells = new ColorType[width, height];
        Fill(ColorType.None);
    }

    public int Width => cells.GetLength(0);

    public int Height => cells.GetLength(1);

    public IEnumerable<(int X, int Y)> Cells =>
        from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) select (x, y);

    /// <summary>The colour of every painted cell.</summary>
    public IEnumerable<ColorType> Colors => cells.Cast<ColorType>().Where(color => color != ColorType.None);

    /// <summary>Beyond the edges cells read as empty, and painting does nothing.</summary>
    public ColorType this[int x, int y]
    {
        get => Holds(x, y) ? cells[x, y] : ColorType.None;
        set
        {
            if (Holds(x, y))
                cells[x, y] = value;
        }
    }

    public static Canvas Of(int width, int height, Func<int, int, ColorType> colorAt)
    {
        var canvas = new Canvas(width, height);
        foreach (var (x, y) in canvas.Cells)
            canvas[x, y] = colorAt(x, y);
        return canvas;
    }

    public bool Holds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public void Fill(ColorType color) => Fill(color, (_, _) => true);

    public void Fill(ColorType color, Func<float, float, bool> inside)
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (inside(x + 0.5f, y + 0.5f))
                    cells[x, y] = color;
            }
        }
    }

    /// <summary>Fills a shape that is given around the canvas's centre.</summary>
    public void FillCentred(ColorType color, Func<float, float, bool> inside) =>
        Fill(color, (x, y) => inside(x - Width / 2f, y - Height / 2f));

    public void Box(ColorType color, float left, float top, float width, float height) =>
        Fill(color, (x, y) => x >= left && x < left + width && y >= top && y < top + height);

    public void Disc(ColorType color, float centreX, float centreY, float radius) =>
        Fill(color, (x, y) => float.Hypot(x - centreX, y - centreY) <= radius);

    /// <summary>Lays the painted cells of another canvas over this one.</summary>
    public void Stamp(Canvas other, int left = 0, int top = 0)
    {
        foreach (var (x, y) in other.Cells.Where(cell => other[cell.X, cell.Y] != ColorType.None))
            this[left + x, top + y] = other[x, y];
    }

    public Canvas Mirrored() => Of(Width, Height, (x, y) => this[Width - 1 - x, y]);

    public Canvas Recoloured(ColorType from, ColorType to) => Of(Width, Height, (x, y) => this[x, y] == from ? to : this[x, y]);

    /// <summary>The smallest part that holds every painted cell.</summary>
    public Canvas Trimmed()
    {
        var painted = Cells.Where(cell => this[cell.X, cell.Y] != ColorType.None).ToList();
        var (left, top) = (painted.Min(cell => cell.X), painted.Min(cell => cell.Y));
        var (right, bottom) = (painted.Max(cell => cell.X), painted.Max(cell => cell.Y));
        return Of(right - left + 1, bottom - top + 1, (x, y) => this[left + x, top + y]);
    }

    public Picture ToPicture(string name)
    {
        var upright = new ColorType[Width, Height];
        foreach (var (x, y) in Cells)
            upright[x, Height - 1 - y] = cells[x, y];
        return new Picture(name, upright);
    }
}
