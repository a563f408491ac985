using System.Text.RegularExpressions;

namespace Glintvolley.Dev;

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
