namespace Glintvolley.Game;

/// <summary>The built-in levels that the server has a replacement for.</summary>
public sealed class RemoteLevelList
{
    public List<int>? levels = [];
}

/// <summary>Reads the remote list of levels that may be downloaded. What cannot be read allows none.</summary>
public static class RemoteLevelGate
{
    public static RemoteLevelList Parse(string? json) => ServerJson.ReadOrNull<RemoteLevelList>(json) ?? new();

    /// <summary>Like <see cref="Parse"/>, and says whether a text that is there was such a list.</summary>
    public static bool TryParse(string? json, out RemoteLevelList list)
    {
        list = Parse(json);
        return string.IsNullOrEmpty(json) || ServerJson.ReadOrNull<RemoteLevelList>(json) is { levels: not null };
    }

    public static HashSet<int> BuildSet(RemoteLevelList? model) => [.. model?.levels ?? []];

    public static bool ShouldDownload(int levelId, IReadOnlySet<int>? allowedSet) => allowedSet?.Contains(levelId) == true;
}
