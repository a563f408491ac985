namespace Glintvolley.Game;

/// <summary>A pack on the shop's shelves, which it buys and grants itself.</summary>
public abstract class PackWidget : Widget
{
    /// <summary>
    /// The pack was bought, and the player has closed its list of rewards. It is raised even when the widget has been hidden
    /// meanwhile, as the starter pack is once it is owned: its owner decides whether it is still there to answer.
    /// </summary>
    public Action? OnPurchased { get; set; }

    /// <summary>The pack has just been granted, and this list of its rewards is opening; raised in the same frame.</summary>
    public Action<PopupReceiveReward>? OnGranted { get; set; }

    public ShopPack? shopPack { get; protected set; }

    public abstract Button m_buttonBuy { get; }

    protected override void OnCreate() => m_buttonBuy.Clicked += Buy;

    /// <returns>The list of the rewards, which the player closes.</returns>
    protected abstract PopupReceiveReward Grant(ShopPack pack, Action onClose);

    void Buy()
    {
        if (shopPack is not { } pack)
            return;

        // A click reports the title in lower case, and the purchase as it stands.
        var starterName = pack.IsStarter ? PopupStarterPack.PackName : null;
        var offer = new Offer(PopupShop.Placement, IAPShowType.shop, TriggerType.click, starterName ?? pack.title);
        (offer with { PackName = starterName ?? pack.ReportName }).ReportClick();
        offer.Buy(pack, position: "shop", () =>
        {
            var list = Grant(pack, () => OnPurchased?.Invoke());
            OnGranted?.Invoke(list);
        });
    }
}
