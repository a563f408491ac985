namespace Glintvolley.Game;

/// <summary>Keeps its object across scene loads. A second object that carries it destroys itself.</summary>
public sealed class DontDestroy : PersistentSingleton<DontDestroy>;
