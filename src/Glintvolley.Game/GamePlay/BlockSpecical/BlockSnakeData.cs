namespace Glintvolley.Game;

/// <summary>One strand of a snake: the ids of its cells, from head to tail.</summary>
public sealed record BlockSnakeBodyData(List<int> listBlockID);

/// <summary>The cells of a <see cref="BlockSnake"/>, as strands side by side.</summary>
public sealed record BlockSnakeData(List<BlockSnakeBodyData> listBodyData);
