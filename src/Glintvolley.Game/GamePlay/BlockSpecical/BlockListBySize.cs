namespace Glintvolley.Game;

/// <summary>The models of big blocks of one width. Item n - 1 is the one that is n cells deep.</summary>
public sealed record BlockListBySize(int size, List<Template<MeshRenderer>> listTemplate);
