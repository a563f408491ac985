namespace Glintvolley.Runtime;

public enum Axis { Horizontal, Vertical }

/// <summary>A row from left to right, or a column from top to bottom. It fits its content along its axis only.</summary>
public sealed class Stack(Axis axis, float spacing = 0) : Layout
{
    public float Spacing { get; set => Change(ref field, value); } = spacing;

    /// <summary>Each child is made as wide as the column, or as high as the row.</summary>
    public bool StretchesAcross { get; set => Change(ref field, value); }

    protected override void Arrange(List<Box> items)
    {
        var (along, across) = axis == Axis.Horizontal ? (0, 1) : (1, 0);
        var shares = items.Sum(item => item.Flex);
        var length = items.Where(item => item.Flex == 0).Sum(item => item.Size[along]) + Spacing * Math.Max(items.Count - 1, 0);
        if (FitsContent)
            Box.Size = Box.Size.WithElement(along, length + Padding.Total[along]);

        var room = Padding.Shrink(Box.Rect);
        var spare = room.Size[along] - length;
        var before = shares > 0 ? 0 : spare * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);
        foreach (var item in items)
        {
            var size = item.Size;
            if (item.Flex > 0)
                size[along] = Math.Max(spare, 0) * item.Flex / shares;
            if (StretchesAcross)
                size[across] = room.Size[across];

            var corner = room.Min + (room.Size - size) * Alignment;
            corner[along] = axis == Axis.Horizontal ? room.X + before : room.Max.Y - before - size.Y;
            item.Cover(new(corner, size));
            before += size[along] + Spacing;
        }
    }
}
