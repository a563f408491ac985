namespace Glintvolley.Editor.Tests;

public sealed class BuiltInLevelTests
{
    /// <summary>Each special piece, mixes of them, and the largest board.</summary>
    public static TheoryData<int> Sample => [.. Recipe.Introductions.Select(piece => piece.Level), 434, 505, 975];

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_built_in_level_opens_and_is_saved_as_it_was(int number)
    {
        using var editor = new TestEditor();
        var level = SaveLoadUtility.GetLevel(Assets.ReadText(BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, number))!);

        editor.StartIn(level);
        var saved = editor.Save();

        // The editor keeps its unused columns, which the game skips.
        saved.gunLines.RemoveAll(line => line.gunLineElementConfigs.Count == 0);
        Assert.Equal(LevelJson.Write(level), LevelJson.Write(saved));
        Assert.Empty(editor.Errors);
    }
}
