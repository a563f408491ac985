namespace Glintvolley.Dev;

/// <summary>
/// Makes a built-in level from its picture and its recipe. It deals again and again, hotter when careless play wins too often
/// and cooler when it wins too seldom, until the level is as hard as it should be. Equal inputs give equal levels.
/// </summary>
public sealed class LevelMaker(Picture picture, Recipe recipe)
{
    const int MostDeals = 160;
    const int DealsPerBoard = 40;
    const float HeatStep = 0.07f;

    /// <summary>A cold deal is a dull row of small guns. A level that keeps needing one gives up a column instead.</summary>
    const float Cold = 0.12f;

    const int ColdDealsPerColumn = 5;

    const int FewestColumns = 2;
    const int GamesPerRound = 12;
    const int Rounds = 6;

    /// <summary>It takes more games to show that a level is never lost.</summary>
    const int RoundsForCertainty = 80;

    /// <summary>The bot must find its way within this many positions.</summary>
    const int ProofBudget = 1_000;

    readonly Random dice = recipe.NewDice();

    public static LevelConfig Make(int set, int level) => new LevelMaker(PictureBook.For(set, level), Recipe.For(set, level)).Make();

    public LevelConfig Make()
    {
        var (columns, heat) = Opening();
        var (best, leastMiss, coldDeals) = ((LevelConfig?)null, float.MaxValue, 0);
        MapConfig? map = null;
        for (var deal = 0; leastMiss > 0 && deal < MostDeals; deal++)
        {
            if (map == null || deal % DealsPerBoard == 0)
                map = new Decorator(picture, recipe, dice).Decorate();
            if (map == null || Deal(map, columns, heat) is not { } level)
            {
                heat = Math.Max(0, heat - HeatStep / 2);
                continue;
            }

            var play = new PlayModel(level);
            var miss = Miss(play);
            if (Math.Abs(miss) < leastMiss && new Solver(Planner.CarefulSlots).CanWin(play, ProofBudget))
                (best, leastMiss) = (level, Math.Abs(miss));

            heat = Math.Clamp(heat + Math.Sign(miss) * HeatStep, 0, 1);
            if (heat < Cold && columns > FewestColumns)
            {
                // The last column to go is the one that is missed most.
                heat = Cold;
                if (++coldDeals >= ColdDealsPerColumn * (columns == FewestColumns + 1 ? 4 : 1))
                    (columns, coldDeals) = (columns - 1, 0);
            }
        }

        return best ?? throw new InvalidOperationException($"No deal wins level {recipe.Level} of set {recipe.Set}: {picture}.");
    }

    (int Columns, float Heat) Opening() => recipe switch
    {
        { Level: <= 2 } => (2, 0.2f),
        { Level: <= 10 } => (3, 0.3f),
        { Difficulty: LevelDifficult.SuperHard } => (dice.Pick([4, 4, 5]), 0.85f),
        { Difficulty: LevelDifficult.Hard } => (dice.Pick([3, 4, 4]), 0.6f),
        _ => (dice.Pick([3, 4, 4, 4, 5, 5]), 0.35f),
    };

    LevelConfig? Deal(MapConfig map, int columns, float heat) =>
        new Dealer(map, recipe, columns, heat, dice).Deal() is { } turns
        && new GunLayout(recipe, map.keys.Count, columns, heat, dice).Arrange(turns) is { } lines
            ? new() { levelId = recipe.Level, levelDifficult = recipe.Difficulty, mapConfig = map, gunLines = lines }
            : null;

    /// <summary>How far careless play's share of wins lies above the recipe's range, or below it. A clear miss is cut short.</summary>
    float Miss(PlayModel play)
    {
        var (least, most) = recipe.CarelessWins;
        var (wins, miss) = (0, 0f);
        for (var round = 1; round <= (most == 1 ? RoundsForCertainty : Rounds); round++)
        {
            wins += CarelessPlay.Wins(play, GamesPerRound, dice);
            var share = (float)wins / (round * GamesPerRound);
            miss = share - Math.Clamp(share, least, most);
            if (Math.Abs(miss) * round * GamesPerRound > 2)
                break;
        }

        return miss;
    }
}
