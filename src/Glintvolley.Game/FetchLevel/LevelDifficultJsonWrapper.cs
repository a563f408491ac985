namespace Glintvolley.Game;

/// <summary>The content server's list of difficulties.</summary>
public sealed class LevelDifficultJsonWrapper
{
    /// <summary>The highest level that the list speaks for; 0 for the built-in levels.</summary>
    public int maxLevel;

    public List<LevelDifficultJsonEntry?>? entries = [];
}

/// <summary>One level of the server's list of difficulties.</summary>
public sealed class LevelDifficultJsonEntry
{
    public int levelId;
    public LevelDifficult difficulty;
}
