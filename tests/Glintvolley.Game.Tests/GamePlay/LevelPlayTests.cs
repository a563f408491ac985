using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public class LevelPlayTests
{
    [Fact]
    public void A_gun_with_bullets_left_parks_after_its_lap()
    {
        using var game = TestGame.Play(board: """
            BBB
            BRB
            BBB
            """, guns: "R1 B4 B4");

        game.Tap(game.FrontGun(0));
        game.RunUntil(() => game.Slots.Count == 1);

        Assert.Equal(1, game.Slots[0].BulletCountGun);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(8, 21)]
    [InlineData(50, 12)]
    [InlineData(50, 50)]
    public void A_plain_level_is_won_with_one_shot_for_each_block(int columns, int rows)
    {
        using var game = TestGame.Play(SampleLevels.Rings(columns, rows));

        var report = game.PlayOut();

        Assert.Equal((PlayResult.Win, columns * rows), (report.Result, report.Shots));
        game.Run(seconds: 1);
        Assert.Equal(0, game.Level.BlockBoardController.GetRemainPixel());
    }
}
