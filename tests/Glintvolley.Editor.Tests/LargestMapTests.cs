/*
 * Ties the editor's limit on picture size to what the game can show. One test plays a square level
 * of the largest side on several window shapes and holds two opposite corners of its board against
 * the belt and the display. The other stores a level one cell over the limit and expects a refusal
 * that leaves the file alone. Both read the limit from the LevelEditor config, so a changed limit
 * is tested without an edit here.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The largest map that the editor takes is one that the game can show whole, on every shape of display.</summary>
public sealed class LargestMapTests
{
    /// <summary>Half the width of the belt, whose inner edge bounds the well that the board stands in.</summary>
    const float BeltHalfWidth = 0.75f;

    /// <summary>
    /// Width over height runs from about 0.43 to 1.78, and only the last shape is wider than tall.
    /// </summary>
    public static TheoryData<int, int> Shapes => new()
    {
        { 540, 1260 },
        { 720, 1280 },
        { 960, 1280 },
        { 720, 1400 },
        { 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_largest_picture_the_editor_takes_stands_inside_the_belt_and_the_display(int width, int height)
    {
        var side = Assets.Config<LevelEditorModel>("LevelEditor").maxPictureSide;
        using var device = new HeadlessDevice { WindowSize = new(width, height) };
        using var game = new GameDriver(device);
        game.Enter(SampleLevels.Rings(side, side).Build());

        // Half the loop reaches from the centre to the middle of the belt, so half the belt's
        // width comes off to get to its inner edge.
        var well = (ConveyorModel.LoopSize / 2) - new Vector2(BeltHalfWidth);
        var half = game.BlockAt(0, 0).Object.LocalScale.X / 2;
        var (first, last) = (game.BlockAt(0, 0).Position, game.BlockAt(side - 1, side - 1).Position);
        // Block positions are centres, so half a block is added outwards to reach the board's
        // edges.
        Vector3[] corners = [first - new Vector3(half, 0, half), last + new Vector3(half, 0, half)];
        foreach (var corner in corners)
        {
            var fromCentre = corner - ConveyorModel.Centre;
            Assert.True(Math.Abs(fromCentre.X) < well.X && Math.Abs(fromCentre.Z) < well.Y, $"{corner} is outside the well");
            Assert.True(Display.SafeArea.Contains(Camera.Main!.WorldToDisplay(corner)), $"{corner} is off the display");
        }
    }

    [Fact]
    public void A_level_file_with_a_larger_map_is_not_opened_and_is_told_the_limit()
    {
        using var editor = new TestEditor();
        var side = Assets.Config<LevelEditorModel>("LevelEditor").maxPictureSide + 1;
        // Only the width breaks the limit, which shows that one side is enough for a refusal.
        editor.Store(SampleLevels.Rings(side, 3).Numbered(1));
        var before = File.ReadAllText(editor.PathOf(1));
        editor.Start();

        editor.Tap(editor.Row(1).buttonOpen);

        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.Equal($"Level 1 cannot be opened: A map of {side}x3 has a side over {side - 1}, the most that the game shows whole.",
            editor.Errors[^1]);
        Assert.Equal(before, File.ReadAllText(editor.PathOf(1)));
    }
}
