namespace Glintvolley.Game;

/// <summary>The shop over any screen. It leaves out the bundles that the player has bought, and takes off one just bought.</summary>
public sealed class PopupShop : PopupUI, IView<PopupShop>
{
    const string Shop = "shop";

    const float ScrollDuration = 0.5f;

    readonly ShopShelves shelves;

    PopupShop(SceneObject root)
    {
        opaque = true;
        root.Add(new UiItemHolder(() => Placement));
        shelves = root.Add(new ShopShelves(root, () => Placement));
        m_buttonClose = Kit.IconButton(shelves.Sign, "close", Theme.Danger).At(Anchor.Right, -82);
    }

    /// <summary>What the reports call the shop: "home_shop" around the levels, "ingame_shop" over one.</summary>
    public static string Placement => AnalyticManager.Instance.GetCurrentPrefixPlacement() + Shop;

    public Button m_buttonClose { get; }

    public static PopupShop Build(SceneObject root) => new(root);

    public void Init() => shelves.Init(static pack => !ShopManager.Instance.ListPurchasedPacks.Contains(pack.id));

    /// <summary>Scrolls the open shop to its end, where the coin packs stand, or to its top.</summary>
    public void Show(bool isEnd) => shelves.m_scrollRect.ScrollTo(isEnd ? 1 : 0, ScrollDuration);

    protected override void OnCreate()
    {
        m_buttonClose.Clicked += Hide;
        Init();
    }
}
