namespace Glintvolley.Editor;

/// <summary>The map tools. Normal selects along the pointer's path; the others select a rectangle.</summary>
public enum DragType { Normal = 0, Key = 1, Block = 2, TunnelArea = 3, PixelSnake = 4 }

/// <summary>Which cells a freehand stroke takes, going by whether its first cell has a draw number.</summary>
public enum SelectionFilter { None = 0, NumberedOnly = 1, UnnumberedOnly = 2 }
