namespace Glintvolley.Runtime;

/// <summary>Equal cells in a number of columns. It fits its content in height only.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize, Vector2 spacing = default) : Layout
{
    public int Columns { get; set => Change(ref field, value); } = columns;

    public Vector2 CellSize { get; set => Change(ref field, value); } = cellSize;

    public Vector2 Spacing { get; set => Change(ref field, value); } = spacing;

    /// <summary>The corner of the first cell: an <see cref="Anchor"/>.</summary>
    public Vector2 StartCorner { get; set => Change(ref field, value); } = Anchor.TopLeft;

    /// <summary>Horizontal fills row by row; vertical, column by column.</summary>
    public Axis StartAxis { get; set => Change(ref field, value); }

    protected override void Arrange(List<Box> items)
    {
        var across = Math.Max(Columns, 1);
        var rows = (items.Count + across - 1) / across;
        var step = CellSize + Spacing;
        var extent = Vector2.Max(new Vector2(across, rows) * step - Spacing, Vector2.Zero);
        if (FitsContent)
            Box.Height = extent.Y + Padding.Total.Y;

        var room = Padding.Shrink(Box.Rect);
        var first = room.Min + (room.Size - extent) * Alignment + (extent - CellSize) * StartCorner;
        var direction = Vector2.One - 2 * StartCorner;
        for (var i = 0; i < items.Count; i++)
        {
            var cell = StartAxis == Axis.Horizontal ? new Vector2(i % across, i / across) : new Vector2(i / rows, i % rows);
            items[i].Cover(new(first + cell * step * direction, CellSize));
        }
    }
}
