using System.Text.RegularExpressions;

namespace Glintvolley.Dev;

/// <summary>The accounts that a change of the player's holdings moves, in the order in which <see cref="Goods"/> keeps them.</summary>
enum Account { Coins, Lives, Trays, Shuffles, Hands, SuperGuns }

/// <summary>So much of each account: what an offer shows, or what a step brought.</summary>
sealed class Goods
{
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

    public long Total => counts.Sum(count => (long)count);

    public Goods Copy()
    {
        var copy = new Goods();
        counts.CopyTo(copy.counts, 0);
        return copy;
    }

    public static Account Of(BoosterType type) => Account.Trays + Array.IndexOf(BoosterTypes, type);

    public static Goods Of(Account account, int count) => new() { [account] = count };

    /// <summary>What a list of rewards adds to the accounts. Infinite lives and the end of ads are no count.</summary>
    public static Goods Of(IEnumerable<RewardData> rewards)
    {
        var goods = new Goods();
        foreach (var reward in rewards)
        {
            Account? account = reward.type switch
            {
                ItemType.GOLD => Account.Coins,
                ItemType.BOOSTER_1 => Account.Trays,
                ItemType.BOOSTER_2 => Account.Hands,
                ItemType.BOOSTER_3 => Account.Shuffles,
                ItemType.BOOSTER_4 => Account.SuperGuns,
                _ => null,
            };
            if (account is { } kept)
                goods[kept] += reward.quantity;
        }

        return goods;
    }

    public bool Has(Account account) => this[account] != 0;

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

enum Payment { Coins, Ad }

/// <summary>What a press offers, as its view shows it.</summary>
/// <param name="Press">The button and its view, as a finding names them.</param>
/// <param name="Price">The coins that it shows, for a press paid in coins.</param>
/// <param name="LivesToFull">It fills the lives up to the most, whatever they stand at.</param>
/// <param name="Revives">It goes on with the lost level.</param>
sealed record Offer(string Press, Payment Payment, int Price, Goods Goods, bool LivesToFull = false, bool Revives = false)
{
    public string Shows => Revives ? "a revive" : LivesToFull ? "lives to full" : $"{Goods}";
}

/// <summary>
/// Reads what a button offers from what its view shows: the price on the button, the count in its caption, the booster in
/// the popup's title, the packs of the shop's catalogue. Never from the code that pays, so that a game that pays wrongly
/// disagrees with it.
/// </summary>
static partial class Offers
{
    /// <summary>What the press of this button buys, if it buys anything.</summary>
    public static Offer? Of(Button button)
    {
        var name = button.Object.Name;
        var view = button.Object.GetInParents<PopupUI>();
        var press = $"{name} on {view?.GetType().Name ?? "the screen"}";
        return (name, view) switch
        {
            ("booster.buy", PopupBuyBooster popup) when BoosterShown(popup) is { } type =>
                new(press, Payment.Coins, PriceOn(button), Goods.Of(Goods.Of(type), CountOn(button))),
            ("booster.claim", PopupBuyBooster popup) when BoosterShown(popup) is { } type =>
                new(press, Payment.Ad, 0, Goods.Of(Goods.Of(type), CountOn(button))),
            ("refill.confirm", PopupGetMoreLives) => new(press, Payment.Coins, PriceOn(button), new(), LivesToFull: true),
            ("refill.one", PopupGetMoreLives) => new(press, Payment.Ad, 0, Goods.Of(Account.Lives, CountOn(button))),
            ("revive.confirm", PopupOutOfSpace) => new(press, Payment.Coins, PriceOn(button), new(), Revives: true),
            ("revive.free", PopupOutOfSpace) => new(press, Payment.Ad, 0, new(), Revives: true),
            ("win.double", PopupWin) => new(press, Payment.Ad, 0, Goods.Of(Account.Coins, CountOn(button))),
            ("videoBar.watch", PopupVideoBar) => new(
                press, Payment.Ad, 0, Goods.Of(VideoBarRewardData.Load().After(UserDataManager.CurrentVideoBarProgress + 1))),
            ("freeCoins.get", _) when button.Object.GetInParents<FreeCoinPack>() is { } pack =>
                new(press, Payment.Ad, 0, Goods.Of(Account.Coins, FigureBeside(pack.Object))),
            _ => null,
        };
    }

    /// <summary>
    /// A press that may show an ad: a watch button, or the claim and the choices after a level, where an interstitial has
    /// its place.
    /// </summary>
    public static bool AsksForAd(Button? button) => button != null
        && (Of(button) is { Payment: Payment.Ad } || IsAfterLevel(button));

    /// <summary>The claim of a win and the choices after a loss, where an interstitial may come.</summary>
    public static bool IsAfterLevel(Button button) =>
        button.Object.Name == "win.claim" || button.Object.GetInParents<PopupUI>() is PopupLose;

    /// <summary>The pack of the catalogue that the store sells by this id, as the shop lists it.</summary>
    public static ShopPack? Pack(string id) => ShopManager.Existing is not { } shop ? null
        : new[] { shop.m_listCoinPacks, shop.m_listBundlePack, shop.m_listDataShop, shop.m_listFailOffer, shop.m_listRemoveAdsPacks }
            .SelectMany(list => list.listShopPack)
            .FirstOrDefault(pack => pack.id == id || pack.googleID == id || pack.appleID == id);

    /// <summary>The booster whose title the popup shows: the first title in it, above the offer that it may hold.</summary>
    static BoosterType? BoosterShown(PopupUI popup)
    {
        var titles = Goods.BoosterTypes.ToDictionary(type => Localisation.Get(BoosterDataSO.Shared.GetBoosterItemData(type)!.title));
        return popup.Object.GetAllBelow<Label>().Select(label => titles.TryGetValue(label.Text, out var type) ? type : (BoosterType?)null)
            .FirstOrDefault(type => type != null);
    }

    /// <summary>The price on a button: the figure beside its coin, apart from its caption.</summary>
    static int PriceOn(Button button) =>
        button.Object.GetAllBelow<Label>().Where(label => label != button.Caption).Select(label => Figure(label.Text))
            .FirstOrDefault(figure => figure != null) ?? 0;

    /// <summary>The count in a button's caption, as "Get 3" or "+1".</summary>
    static int CountOn(Button button) => Figure(button.Caption?.Text ?? "") ?? 0;

    /// <summary>The first figure of a widget that is not on one of its buttons.</summary>
    static int FigureBeside(SceneObject widget) => widget.GetAllBelow<Label>()
        .Where(label => label.Object.GetInParents<Button>() == null)
        .Select(label => Figure(label.Text)).FirstOrDefault(figure => figure != null) ?? 0;

    /// <summary>The first whole number of a text, once its icons are taken out.</summary>
    static int? Figure(string text) =>
        FigureOf().Match(IconOf().Replace(text, "")) is { Success: true } match ? int.Parse(match.Value) : null;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex IconOf();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex FigureOf();
}
