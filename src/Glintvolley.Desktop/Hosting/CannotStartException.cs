namespace Glintvolley.Desktop;

/// <summary>The machine lacks something that the program needs. The message is one sentence for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
