namespace Glintvolley.Game;

/// <summary>Marks a method that is meant to be run by hand, from a tool. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorButtonAttribute : Attribute;
