namespace Glintvolley.Dev;

/// <summary>A composer's attempt at a board, which may yet be turned down. The canvas is null if it came to nothing.</summary>
/// <param name="Rest">How many levels must lie between two boards of this name.</param>
readonly record struct Sketch(string Name, Canvas? Canvas, int Rest = 30);
