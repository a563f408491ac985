/*
 * Holds one signed count for each account, so that offers and changes in holdings can be compared
 * and subtracted. The counts sit in an array indexed by the Account value, which ties this class
 * to the order of that enum. Instances are mutable: Take and the indexer change them in place, and
 * Copy gives an independent set to work on.
 */
namespace Glintvolley.Dev;

/// <summary>So much of each account: what an offer shows, or what a step brought.</summary>
sealed class Goods
{
    /// <summary>
    /// Must keep the order of Account from Trays on, because Of turns an index here into an
    /// account.
    /// </summary>
    public static readonly BoosterType[] BoosterTypes =
        [BoosterType.ADD_DISC, BoosterType.SHUFFLE_GUN, BoosterType.HAND_TOUCH, BoosterType.SUPER_GUN];

    public static readonly Account[] Accounts = Enum.GetValues<Account>();

    readonly int[] counts = new int[Accounts.Length];

    public int this[Account account]
    {
        get => counts[(int)account];
        set => counts[(int)account] = value;
    }

    public bool IsEmpty => Array.TrueForAll(counts, count => count == 0);

    public bool IsNegative => Array.Exists(counts, count => count < 0);

    /// <summary>
    /// Summed as long, since several large int counts could overflow. Opposite signs cancel: 3
    /// coins and -3 lives total 0, yet IsEmpty is false.
    /// </summary>
    public long Total => counts.Sum(count => (long)count);

    public Goods Copy()
    {
        var copy = new Goods();
        counts.CopyTo(copy.counts, 0);
        return copy;
    }

    /// <summary>
    /// HAND_TOUCH has index 2, and Trays + 2 is Hands. The type must be listed: an index of -1
    /// would land on Lives.
    /// </summary>
    public static Account Of(BoosterType type) => Account.Trays + Array.IndexOf(BoosterTypes, type);

    public static Goods Of(Account account, int count) => new() { [account] = count };

    /// <summary>What a list of rewards adds to the accounts. Infinite lives and the end of ads are no count.</summary>
    public static Goods Of(IEnumerable<RewardData> rewards)
    {
        var goods = new Goods();
        foreach (var reward in rewards)
        {
            // Spelled out because the reward numbers run in another order than the accounts:
            // BOOSTER_2 is Hands, BOOSTER_3 Shuffles.
            Account? account = reward.type switch
            {
                ItemType.GOLD => Account.Coins,
                ItemType.BOOSTER_1 => Account.Trays,
                ItemType.BOOSTER_2 => Account.Hands,
                ItemType.BOOSTER_3 => Account.Shuffles,
                ItemType.BOOSTER_4 => Account.SuperGuns,
                _ => null,
            };
            // Adds, so two rewards of one kind are summed.
            if (account is { } kept)
                goods[kept] += reward.quantity;
        }

        return goods;
    }

    public bool Has(Account account) => this[account] != 0;

    /// <summary>
    /// Does not stop at zero: 50 coins less 80 leaves -30, which IsNegative then reports.
    /// </summary>
    public void Take(Goods other)
    {
        foreach (var account in Accounts)
            this[account] -= other[account];
    }

    public override string ToString()
    {
        var parts = Accounts.Where(Has).Select(account => Describe(account, this[account])).ToList();
        return parts.Count == 0 ? "nothing" : string.Join(" and ", parts);
    }

    public static string Describe(Account account, int count) => (account, count) switch
    {
        (Account.Coins, _) => $"{count} coins",
        (Account.Lives, 1) => "a life",
        (Account.Lives, _) => $"{count} lives",
        (Account.Trays, 1) => "an extra tray",
        (Account.Trays, _) => $"{count} extra trays",
        (Account.Shuffles, 1) => "a shuffle",
        (Account.Shuffles, _) => $"{count} shuffles",
        (Account.Hands, 1) => "a hand",
        (Account.Hands, _) => $"{count} hands",
        (_, 1) => "a super gun",
        _ => $"{count} super guns",
    };
}
