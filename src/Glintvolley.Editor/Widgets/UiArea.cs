namespace Glintvolley.Editor;

/// <summary>A rectangle in the space of a box. It stands for things, such as map cells, that have no box of their own.</summary>
public readonly record struct UiArea(Box Space, Rect Rect)
{
    public Vector2[] Corners => [Rect.Min, new(Rect.X, Rect.Max.Y), Rect.Max, new(Rect.Max.X, Rect.Y)];

    public static implicit operator UiArea(Box box) => new(box, box.Rect);
}
