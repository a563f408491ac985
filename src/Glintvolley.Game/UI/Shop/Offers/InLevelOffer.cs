namespace Glintvolley.Game;

/// <summary>A pack offered inside a popup of the level. It is a child of the popup's panel, and starts hidden.</summary>
public abstract class InLevelOffer(SceneObject root) : Widget
{
    public const float Width = 880;
    public const float Height = 390;

    protected const string m_placement = "out_of_space";

    const float Gap = 64;
    const string ReportedPosition = "in_game";

    protected readonly PackCard card = new(root, Width, Height);

    Action? onRevival;

    public Button m_buttonBuy => card.BuyButton;

    protected ShopPack? shopPack { get; private set; }

    /// <summary>What the reports call the pack.</summary>
    protected abstract string PackName { get; }

    /// <summary>The position of this offer's rotation, which moves on to the next pack once this one is bought.</summary>
    protected abstract int Rotation { get; set; }

    protected Offer Offer => new(m_placement, IAPShowType.pack, TriggerType.popup, PackName);

    /// <summary>From the level at which offers begin, shows a pack below the panel, and lifts the panel to make room.</summary>
    public void Present(ShopPack? pack, Action? onRevival)
    {
        SetActive(pack != null && UserDataManager.Level >= LevelTriggerData.Shared.levelShowFaiOffer);
        if (pack == null || !Object.ActiveSelf)
            return;

        Object.At(Anchor.Bottom, 0, -Gap - Height / 2).Parent!.At(0, (Gap + Height) / 2 - Gap);
        SetData(pack, onRevival);
    }

    /// <param name="onRevival">Runs after a purchase, when the player has closed the list of rewards. By then the rotation has
    /// moved on.</param>
    public virtual void SetData(ShopPack packData, Action? onRevival) => (shopPack, this.onRevival) = (packData, onRevival);

    protected override void OnCreate() => m_buttonBuy.Clicked += Buy;

    protected void ReportShow()
    {
        (AnalyticManager.Instance.iAPShow, AnalyticManager.Instance.iAPTriggerType) = (IAPShowType.pack, TriggerType.popup);
        Offer.ReportShow();
        TelemetryAnalytic.Instance.LogIAPOpen(ReportedPosition, PackName);
    }

    void Buy()
    {
        if (shopPack is not { } pack)
        {
            UIManager.Instance.ShowPopup<PopupPurchaseFailed>();
            return;
        }

        Offer.ReportClick();
        Offer.Buy(pack, ReportedPosition, () => Grant(pack));
    }

    void Grant(ShopPack pack)
    {
        ShopManager.Instance.AddPurchasedPack(pack);
        var host = Object.GetInParents<PopupUI>();
        Vector3? counter = null;
        var list = Rewards.GrantBundle(pack, () =>
        {
            // A store that answers after the host has closed must not revive whatever level is running by then, and its
            // coins have no counter to fly to.
            if (counter is not { } place)
                return;

            GoldDisplay.ShowGainAt(place, pack.Coins);
            onRevival?.Invoke();
        });
        InFlight.Coins.AwaitWhileOpen(pack.Coins, list);

        // The purchase ends the host. It goes while the list still hides it, so that it does not show again as the list
        // closes; the coins land where its counter stood.
        list.Claimed += () =>
        {
            if (!IsRunning || host == null)
                return;

            counter = host.Object.GetAllBelow<GoldDisplay>().FirstOrDefault()?.Position ?? Vector3.Zero;
            host.HideAtOnce();
        };

        // Saved with the grant, whether or not the host is still open: the pack must not be offered again.
        if (pack.IsStarter)
            ShopManager.Instance.OwnStarterPack();
        Rotation++;
    }
}
