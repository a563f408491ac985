/*
 * Builds the lasting frame of the shop and holds on to the pieces that change later. The
 * constructor stacks headings, shelves, the remove-ads strip and the free coins in a scroll view,
 * then adds the awning and the sign with its coin counter. The shelves start empty: Init stocks
 * them and may run again, while UpdateUI only switches offers on and off by what the player owns.
 */
namespace Glintvolley.Game;

public sealed partial class ShopShelves
{
    public const float Width = 1000;

    const float Gap = 26;
    const float SignHeight = 168;
    const float AwningHeight = 104;
    const float StripHeight = 240;
    const int CoinColumns = 3;

    /// <summary>
    /// FinishOf picks by the bundle's index in the full list, modulo this length, so the fifth
    /// bundle (4 % 4 = 0) starts over with the first finish, and a bundle keeps its colour when
    /// others are left out.
    /// </summary>
    static readonly Finish[] BundleFinishes = [Theme.Secondary, Theme.Pink, Theme.Violet, Theme.Gold];

    /// <summary>
    /// A function, so that OnEnable reads the placement afresh at each opening; the result is kept
    /// in shown for the closing report.
    /// </summary>
    readonly Func<Offer> offer;
    readonly SceneObject offersHeading;
    readonly SceneObject bundlesHeading;
    /// <summary>
    /// Init destroys the children of this container and the next two before it restocks them, so
    /// anything meant to last belongs outside them, as the free coins do.
    /// </summary>
    readonly SceneObject m_listStarterPackContainer;
    readonly SceneObject m_listBundlePackContainer;
    readonly SceneObject m_listShopCoinPackContainer;
    readonly SceneObject m_removeAdsPacks;
    readonly Button m_buttonRemoveAdsPacks;
    readonly PriceTag removeAdsPrice;
    readonly FreeCoinPack m_freeCoinPack;
    readonly GoldDisplay m_goldBar;

    /// <summary>The button of the remove-ads entry.</summary>
    internal Button RemoveAdsButton => m_buttonRemoveAdsPacks;

    /// <param name="placement">What the reports call this shop.</param>
    /// <param name="bottomInset">The room to leave free under the shelves.</param>
    public ShopShelves(SceneObject root, Func<string> placement, float bottomInset = 0)
    {
        offer = () => new(placement(), IAPShowType.shop, TriggerType.click, PackName: "Null");
        Kit.Image(root, null, Color.Hex(0x4B3FB5)).Blocking().BottomColor = Color.Hex(0x2A2170);
        m_scrollRect = ScrollView.Create(root).Fill(new Edges(0, SignHeight, 0, bottomInset));
        var content = m_scrollRect.Content.Object;
        // The scroll view starts 168 down, just where the awning hangs, so a top padding of 104 +
        // 26 = 130 keeps the first heading clear of it.
        content.Add(new Stack(Axis.Vertical, Gap) { FitsContent = true, Padding = new(0, AwningHeight + Gap, 0, 70) });

        offersHeading = Heading(content, "shop.offers");
        m_listStarterPackContainer = Shelf(content, new Stack(Axis.Vertical));
        m_removeAdsPacks = content.AddPanel("NoAds");
        Strip(m_removeAdsPacks, Theme.Danger, "no-ads", "noAds.title").SetTerm("noAds.short");
        // It gets no term because the price tag writes its caption, which stays empty until Init
        // hands over the remove-ads pack.
        m_buttonRemoveAdsPacks = StripButton(m_removeAdsPacks, null, Theme.Primary);
        removeAdsPrice = PriceTag.On(m_buttonRemoveAdsPacks);

        bundlesHeading = Heading(content, "shop.bundles");
        m_listBundlePackContainer = Shelf(content, new Stack(Axis.Vertical, Gap + 10));

        Heading(content, "shop.coins");
        m_freeCoinPack = FreeCoinPack.Template.Create(content);
        // Three cells and the two gaps between them fill a shelf exactly: (1000 + 26) / 3 - 26 =
        // 316, and 3 * 316 + 2 * 26 = 1000.
        var cell = new Vector2((Width + Gap) / CoinColumns - Gap, 470);
        m_listShopCoinPackContainer = Shelf(content, new GridLayout(CoinColumns, cell, new(Gap)));

        Kit.Image(root, Awning.Sprite).DockTop(AwningHeight, SignHeight);
        var board = Kit.Image(root, null, Theme.Panel.Top).DockTop(SignHeight).Blocking();
        (board.BottomColor, Sign) = (Theme.Panel.Bottom, board.Object);
        Kit.Text(Sign, "shop.title", Theme.Title).At(0, 2);
        m_goldBar = GoldDisplay.Create(Sign).At(Anchor.Left, 195);
    }

    public ScrollView m_scrollRect { get; }

    /// <summary>The board over the awning, with the title and the coin counter.</summary>
    public SceneObject Sign { get; }

    /// <summary>Makes an object a low card with a drawing and a title, and returns the line under the title.</summary>
    public static Label Strip(SceneObject root, Finish finish, string art, string title)
    {
        Kit.Image(root.Sized(Width, StripHeight), Shapes.Slab(finish, 58));
        var face = root.AddPanel("Face").Fill(new Edges(0, 0, 0, Shapes.Depth(StripHeight)));
        Kit.Icon(Kit.Plate(face, Theme.Cream, 42).DockLeft(190, 18, 18).Object, art, 150);
        Kit.Text(face, title, Theme.TextOn(finish, 62)).Aligned(Anchor.Left).At(Anchor.Left, 440, 40).Sized(400, 84);
        return Kit.Label(face, Theme.TextOn(finish, 40)).Aligned(Anchor.Left).At(Anchor.Left, 425, -40).Sized(370, 76);
    }

    public static Button StripButton(SceneObject strip, string? term, Finish finish) =>
        Kit.Button(strip, term, finish, 300, 124).At(Anchor.Right, -186, 12);

    static SceneObject Shelf(SceneObject content, Layout layout)
    {
        // The panel is made with no height and takes that of its content, whichever layout is
        // passed in.
        layout.FitsContent = true;
        return content.AddPanel(nameof(Shelf)).Sized(Width, 0).Add(layout).Object;
    }

    static SceneObject Heading(SceneObject content, string term)
    {
        var heading = content.AddPanel(nameof(Heading)).Sized(Width, 96);
        var text = Kit.Text(heading, term, Theme.Heading);
        // Half the width of the text as laid out, from which the ornaments on both sides are
        // placed.
        var reach = text.PreferredSize.X / 2;
        foreach (var side in (int[])[-1, 1])
        {
            Kit.Icon(heading, "sparkle", 48).At(side * (reach + 52), 0).Color = Theme.Gold.Top;
            // The line fills what the text and sparkle leave. With a reach of 150 it is 500 - 150
            // - 110 = 240 long and centred at 370, so it runs from 250 to 490, ending 10 short of
            // the edge. A reach of 390 would leave it no length.
            var length = Width / 2 - reach - 110;
            Kit.Plate(heading, Color.White.WithAlpha(0.22f), 4).At(side * (Width - length - 20) / 2, 0).Sized(length, 8);
        }

        return heading;
    }
}
