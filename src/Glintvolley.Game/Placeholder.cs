namespace Glintvolley.Game;

/// <summary>Keeps the namespace in being until the project has types of its own.</summary>
public static class PlaceholderGame;
