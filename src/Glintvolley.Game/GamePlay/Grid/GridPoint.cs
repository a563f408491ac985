namespace Glintvolley.Game;

/// <summary>A cell of a grid: its column and its row.</summary>
public readonly record struct GridPoint(int X, int Y);

/// <summary>The plane of a grid. Columns run along x; rows run along y or z.</summary>
public enum GridAxisTypes { XY = 0, XZ = 1 }

/// <summary>The point of a grid that stands at its spawn position. Bottom is row 0 and left is column 0.</summary>
public enum GridAnchorTypes
{
    BottomLeft, BottomCenter, BottomRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    TopLeft, TopCenter, TopRight,
}
