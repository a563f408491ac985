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

    const int DealsPerColumn = 5;

    const int FewestColumns = 2;
    const int MostColumns = 5;
    const int GamesPerRound = 12;
    const int Rounds = 12;
    const int ClearMissGames = 2;

    /// <summary>It takes more games to show that a level is never lost.</summary>
    const int RoundsForCertainty = 80;

    /// <summary>The bot must find its way within this many positions.</summary>
    const int ProofBudget = 1_000;

    readonly Random dice = recipe.NewDice();
    int columns;
    float heat;

    /// <summary>Deals with this many columns after which the heat could go no further.</summary>
    int dealsAtLimit;

    public static LevelConfig Make(int set, int level) =>
        new LevelMaker(PictureBook.For(set, level), Recipe.For(set, level)).Make();

    public LevelConfig Make()
    {
        (columns, heat) = Opening();
        var (best, leastMiss) = ((LevelConfig?)null, float.MaxValue);
        MapConfig? map = null;
        for (var deal = 0; leastMiss > 0 && deal < MostDeals; deal++)
        {
            if (map == null || deal % DealsPerBoard == 0)
                map = new Decorator(picture, recipe, dice).Decorate();
            if (map == null || Deal(map) is not { } level)
            {
                heat = Math.Max(0, heat - HeatStep / 2);
                continue;
            }

            var play = new PlayModel(level);
            var miss = Miss(play);
            if (Math.Abs(miss) < leastMiss && new Solver(Planner.CarefulSlots).CanWin(play, ProofBudget))
                (best, leastMiss) = (level, Math.Abs(miss));

            Adjust(miss);
        }

        return best ?? throw new InvalidOperationException($"No deal wins level {recipe.Level} of set {recipe.Set}: {picture}.");
    }

    (int Columns, float Heat) Opening() => recipe switch
    {
        { Level: <= 2 } => (2, 0.2f),
        { Level: <= 10 } => (3, 0.3f),
        { Difficulty: LevelDifficult.SuperHard } => (dice.Pick([4, 4, 5]), 0.8f),
        { Difficulty: LevelDifficult.Hard } => (dice.Pick([3, 4, 4]), 0.6f),
        _ => (dice.Pick([3, 4, 4, 4, 5, 5]), 0.35f),
    };

    void Adjust(float miss)
    {
        var wanted = heat + Math.Sign(miss) * HeatStep;
        heat = Math.Clamp(wanted, columns > FewestColumns ? Cold : 0, 1);

        // The third column is the one that is missed most.
        var patience = DealsPerColumn * (miss < 0 && columns == FewestColumns + 1 ? 4 : 1);
        if (heat != wanted && ++dealsAtLimit >= patience)
            (columns, dealsAtLimit) = (Math.Clamp(columns + Math.Sign(miss), FewestColumns, MostColumns), 0);
    }

    LevelConfig? Deal(MapConfig map)
    {
        if (new Dealer(map, recipe, columns, heat, dice).Deal() is not { } turns
            || new GunLayout(recipe, map.keys.Count, columns, heat, dice).Arrange(turns) is not { } lines)
        {
            return null;
        }

        // No picture file stands behind the map, but the strictest schema check wants the record all the same.
        return new()
        {
            levelId = recipe.Level,
            levelDifficult = recipe.Difficulty,
            imageConfig = new(),
            mapConfig = map,
            gunLines = lines,
        };
    }

    /// <summary>How far the share of careless wins lies above the recipe's range, or below. A clear miss is cut short.</summary>
    float Miss(PlayModel play)
    {
        var (least, most) = recipe.CarelessWins;
        var (wins, miss) = (0, 0f);
        for (var round = 1; round <= (most == 1 ? RoundsForCertainty : Rounds); round++)
        {
            wins += CarelessPlay.Wins(play, GamesPerRound, dice);
            var share = (float)wins / (round * GamesPerRound);
            miss = share - Math.Clamp(share, least, most);
            if (Math.Abs(miss) * round * GamesPerRound > ClearMissGames)
                break;
        }

        return miss;
    }
}
