/*
 * Uses random boosters at random moments of a bot's game and checks that bullets and blocks still
 * match and that the level still ends. Up to five times, the bot plays on for less than four
 * seconds, Use picks a booster and a target, and the balance is checked once the effect is over.
 * The seed fixes both the choices made here and the game's own dice.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BoosterMixTests : BoosterFixture
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_level_with_every_piece_still_ends_after_boosters_at_any_moment(int seed)
    {
        var random = new Random(seed);
        Enter(PieceLevels.Mixed);
        Dice.Seed(seed);

        for (var use = 0; use < 5; use++)
        {
            var moment = Clock.Time + 4 * random.NextDouble();
            new Bot(Game, new PlanningStrategy()).PlayUntil(() => Clock.Time >= moment);

            // The last guns may be on their way out, and the win popup would then cover the bar.
            if (Game.State != GameState.Playing || Board.GetGunCountInBoard() == 0)
                break;
            Use((BoosterType)random.Next(4), random);
            WaitForBoosters();
            AssertBalanced();
        }

        var report = Game.PlayOut();
        Assert.True(report.Result is PlayResult.Win or PlayResult.Lose, report.Reason);
        Game.Run(1);
        // A loss has to leave a coloured block, and a win none.
        Assert.Equal(report.Result == PlayResult.Win,
            Game.Level.Object.GetAllBelow<Block>().All(block => block.ColorType == ColorType.None));
    }

    void Use(BoosterType type, Random random)
    {
        Game.Arm(type);
        if (type == BoosterType.SUPER_GUN)
            Game.TapCell(random.Next(20), random.Next(20));
        else if (type == BoosterType.HAND_TOUCH
            && Board.Columns.SelectMany(column => column).OfType<Gun>().ToArray() is [_, ..] guns)
            Game.Tap(guns[random.Next(guns.Length)]);

        // A pick that was refused or never made leaves the booster armed, and the wait that
        // follows would not end.
        if (Booster(type).IsShowConfirm)
            Booster(type).CancelBooster();
    }
}
