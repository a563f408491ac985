namespace Glintvolley.Dev;

/// <summary>
/// Makes up a level's guns by playing it: each is chosen for the board as it then stands, so their order is a way to win.
/// </summary>
/// <param name="heat">
/// From 0, small guns of whichever colour is most exposed, to 1, large guns that come too early and have to wait in a slot.
/// </param>
sealed class Dealer(MapConfig map, Recipe recipe, int columns, float heat, Random dice)
{
    const int Tries = 12;
    const int SmallestGun = 10;
    const int SmallBoard = 300;
    const float SmallestBoardSide = 16;
    const int FirstLongChain = 50;
    const float Staleness = 0.7f;
    const float ChainChance = 0.13f;

    /// <summary>The largest gun, in sides of the board.</summary>
    static readonly Dial SidesPerGun = new(1.15f, 1.7f);

    /// <summary>A gun's bullets, in what one lap could use.</summary>
    static readonly Dial Appetite = new(0.75f, 2);

    /// <summary>How far chance outweighs ripeness in the choice of a colour.</summary>
    static readonly Dial Whim = new(0.3f, 4);

    static readonly Dial Variety = new(0.6f, 1.1f);

    /// <summary>The bullets that are still to be dealt.</summary>
    readonly Dictionary<ColorType, int> purse = new LevelConfig { mapConfig = map }.GetColorsNumberInMap()
        .Where(color => color is { Key: not ColorType.None, Value: > 0 })
        .ToDictionary();

    readonly List<Turn> turns = [];
    PlayModel play = PlayModel.ForDealing(map);

    /// <summary>Bullets come in multiples of this, but for what is left over of a colour.</summary>
    int Round => map.blocks.Count < SmallBoard ? 5 : 10;

    float LargestGun => Math.Max(SmallestBoardSide, MathF.Sqrt(map.blocks.Count)) * SidesPerGun.At(heat);

    /// <summary>The guns in their winning order, or null if the deal ran into a corner.</summary>
    public List<Turn>? Deal()
    {
        if (recipe.IsTutorial && !TryDeal([TutorialGun()], Planner.CarefulSlots))
            return null;

        while (purse.Count > 0)
        {
            var reach = purse.Keys.ToDictionary(color => color, color => play.Board.Reach(color));
            var parkLimit = Math.Max(play.Parked, Math.Min(Planner.CarefulSlots, 1 + (int)(heat * Planner.CarefulSlots)));
            if (!Enumerable.Range(0, Tries).Any(i => TryDeal(NextGuns(reach, isModest: i > Tries / 2), parkLimit))
                && !TryDeal([Size(reach.MaxBy(color => color.Value).Key, 0)], Planner.CarefulSlots))
            {
                return null;
            }
        }

        return play.Parked == 0 ? turns : null;
    }

    bool TryDeal(List<GunConfig> guns, int parkLimit)
    {
        var next = play.AfterDealing(guns, Planner.CarefulSlots);
        if (next.IsLost || next.Parked > parkLimit)
            return false;

        turns.Add(new(guns, play.Board.SpareKeys));
        play = next;
        foreach (var gun in guns)
        {
            if ((purse[gun.colorType] -= gun.bulletNumber) == 0)
                purse.Remove(gun.colorType);
        }

        return true;
    }

    /// <summary>A gun of the least exposed colour that has something to shoot, with more bullets than one lap can use.</summary>
    GunConfig TutorialGun()
    {
        var reach = purse.Keys.Select(color => (Color: color, Cells: play.Board.Reach(color))).Where(color => color.Cells > 0);
        var (color, cells) = reach.MinBy(color => color.Cells);
        return Size(color, cells + Round);
    }

    List<GunConfig> NextGuns(Dictionary<ColorType, int> reach, bool isModest)
    {
        var warmth = isModest ? 0 : heat;

        // A colour is ripe when one lap could use a whole gun, or all that is left of it.
        float Ripeness(ColorType color) => (reach[color] + warmth * Round) / Math.Min(purse[color], 2 * LargestGun);

        float Welcome(ColorType color) =>
            Math.Min(1, Ripeness(color)) * Freshness(color) * MathF.Pow(dice.NextSingle(), Whim.At(warmth * warmth));

        float Wish(ColorType color) =>
            Math.Min(LargestGun, (reach[color] + warmth * Round) * Appetite.At(warmth)) * Variety.At(dice.NextSingle());

        var colors = purse.Keys.OrderByDescending(Welcome).Take(isModest ? 1 : ChainLength());
        return [.. colors.Select(color => Size(color, Wish(color)))];
    }

    /// <summary>A row of guns of one colour is no choice at all, so a colour that was just dealt is less welcome.</summary>
    float Freshness(ColorType color) =>
        MathF.Pow(Staleness, turns.TakeLast(columns).Count(turn => turn.Guns[0].colorType == color));

    int ChainLength()
    {
        // The first chain comes early, where it is seen as the level opens.
        var isDue = turns.Count >= 1 && turns.TrueForAll(turn => turn.Guns.Count == 1);
        if (!recipe.Has(Features.Chain) || !(isDue || dice.NextSingle() < ChainChance))
            return 1;

        return Math.Min(columns, recipe.Level < FirstLongChain ? 2 : dice.Pick([2, 2, 2, 2, 2, 3, 3, 4]));
    }

    /// <summary>The round gun nearest to a wish. It takes all the rest of its colour sooner than leave a few over.</summary>
    GunConfig Size(ColorType color, float wish)
    {
        var bullets = Math.Max(SmallestGun, (int)MathF.Round(wish / Round) * Round);
        return new() { colorType = color, bulletNumber = purse[color] - bullets < SmallestGun ? purse[color] : bullets };
    }

    /// <summary>A gun or a chain, and how many keys had come free before it was sent.</summary>
    public sealed record Turn(List<GunConfig> Guns, int KeysFree);
}
