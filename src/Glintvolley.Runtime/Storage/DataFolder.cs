namespace Glintvolley.Runtime;

/// <summary>The per-user folder that holds everything a run writes. The host chooses it.</summary>
public static class DataFolder
{
    static string? root;

    public static bool IsSet => root != null;

    public static string Root
    {
        get => root ?? throw new InvalidOperationException("No host has chosen a data folder.");
        set => root = Path.GetFullPath(value);
    }

    public static string PathOf(string name) => Path.Combine(Root, name);
}
