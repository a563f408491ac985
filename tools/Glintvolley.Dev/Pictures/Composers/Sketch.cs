namespace Glintvolley.Dev;

/// <summary>A composer's attempt at a board, which the book may still turn down. The canvas is null when it came to nothing.</summary>
readonly record struct Sketch(string Name, Canvas? Canvas);
