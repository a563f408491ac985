namespace Glintvolley.Game;

/// <summary>Offers the starter pack, which can be bought once.</summary>
public sealed class PopupStarterPack : OfferPopup, IView<PopupStarterPack>
{
    /// <summary>What the reports call the pack.</summary>
    public const string PackName = "StarterPack";

    readonly GoldDisplay m_goldBar;

    PopupStarterPack(SceneObject root) : base(PackName)
    {
        var card = Frame(root, "starter.title", Theme.Orange, cardHeight: 860);
        m_goldBar = Kit.HomeCoins(root);
        if (Pack is not { } pack)
            return;

        Kit.Rays(card, 470).At(0, 184);
        Kit.Icon(card, pack.icon, 380).At(0, 210).Object.Add(new IdleMotion { Bob = 8 });
        Kit.Label(card, Theme.CardFigure, $"<icon=coin>{pack.Coins}").At(0, -14);
        var tray = Kit.Row(Kit.Plate(card, Theme.Sand, 36).DockBottom(220, 104, 24).Object, 16);
        foreach (var reward in pack.listReward.Where(reward => reward.type != ItemType.GOLD))
            ItemRewardUI.Create(tray, reward, 130);
        Kit.Label(card, Theme.CardText.Sized(42), pack.description).DockBottom(70, 18, 30);
    }

    protected override ShopPack? Pack => ShopManager.Instance.StarterPack;

    public static PopupStarterPack Build(SceneObject root) => new(root);

    protected override void Grant(ShopPack pack)
    {
        Vector3? counter = null;
        var list = Rewards.GrantBundle(pack, () =>
        {
            if (counter is { } place)
                GoldDisplay.ShowGainAt(place, pack.Coins);
        });
        ShopManager.Instance.OwnStarterPack();
        if (!isShowing)
            return;

        // The coins fly once the list is closed, as the shop's do. The purchase ends this popup at Claim, while the list
        // still hides it, so that it does not show again as the list closes; the coins land where its counter stood.
        InFlight.Coins.AwaitWhileOpen(pack.Coins, list);
        list.Claimed += () =>
        {
            if (!isShowing)
                return;

            counter = m_goldBar.Position;
            HideAtOnce();
        };
    }
}
