namespace Glintvolley.Game;

/// <summary>A component that does nothing, for a template that needs one to hold a place.</summary>
public sealed class Supp : Component;
