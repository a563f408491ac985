namespace Glintvolley.Game;

/// <summary>The content server's rules on which versions of the app may no longer be played.</summary>
public sealed class ForceUpdateData
{
    public string? latest_version;

    /// <summary>The versions that must update. "all" stands for every one but the latest.</summary>
    public List<string?>? lst_version_name;

    // The file carries these two, but no rule depends on them.
    public int max_level;
    public int max_level_test;

    /// <summary>The rules in a text; null when it holds none.</summary>
    public static ForceUpdateData? Parse(string? json) => ServerJson.ReadOrNull<ForceUpdateData>(json);
}
