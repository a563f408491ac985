using static Glintvolley.Services.SheetKit;

namespace Glintvolley.Services;

/// <summary>The local store's sheet, which slides up over the game and asks whether to buy a product.</summary>
public sealed class PurchaseSheet : Component
{
    const float Width = 1080;
    const float Height = 760;
    const float Margin = 64;
    const float Corner = 56;
    const float SlideDuration = 0.25f;
    const float ShadeAlpha = 0.55f;

    readonly Image shade;
    readonly Box panel;

    PurchaseSheet(SceneObject root, StoreProduct product)
    {
        shade = Cover(root, Color.Black.WithAlpha(0));
        var sheet = root.AddPanel("Sheet").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -Height).Sized(Width, Height);
        panel = sheet.RequireBox();
        Plate(sheet, Paper, Corner).Fill(new Edges(0, 0, 0, -Corner));
        Plate(sheet, Mist, 6).At(Anchor.Top, 0, -28).Sized(120, 12);
        Text(sheet, Localisation.Get("store.name"), 42, Faint).Aligned(Anchor.Left).DockTop(60, 64, Margin);
        Plate(sheet, Mist, 1).DockTop(3, 146);

        var item = sheet.AddPanel("Product").DockTop(160, 184, Margin);
        Icon(Plate(item, Color.Hex(0x6B5BE6), 36).DockLeft(160).Object, "mascot", 132);
        Text(item, product.Title, 54, Ink, weight: 0.03f).Aligned(Anchor.Left).Fill(new Edges(196, 12, 250, 76));
        Text(item, Localisation.Get("store.seller"), 38, Faint).Aligned(Anchor.Left).Fill(new Edges(196, 88, 250, 16));
        Text(item, product.PriceText, 58, Ink, weight: 0.03f).Aligned(Anchor.Right).DockRight(240);

        var note = Plate(sheet, Color.Hex(0xE3F5E8), 28).DockTop(136, 384, Margin).Object;
        Text(note, Localisation.Get("store.free"), 40, Color.Hex(0x1B6B3A)).Fill(new Edges(32, 0));

        CancelButton = Button(sheet, "store.cancel", Mist, Ink, 360).At(Anchor.BottomLeft, Margin + 180, 132);
        BuyButton = Button(sheet, "store.buy", Accent, Color.White, 560).At(Anchor.BottomRight, -Margin - 280, 132);
    }

    public Button BuyButton { get; }

    public Button CancelButton { get; }

    /// <param name="answered">Runs once, when the sheet has gone, with whether the player chose to buy.</param>
    internal static PurchaseSheet Open(StoreProduct product, Action<bool> answered)
    {
        var sheet = new Template<PurchaseSheet>(root => new(root, product)).Create(Scenes.Kept);
        sheet.BuyButton.Clicked += () => Answer(true);
        sheet.CancelButton.Clicked += () => Answer(false);
        return sheet;

        void Answer(bool bought)
        {
            sheet.Object.Destroy();
            answered(bought);
        }
    }

    protected override void OnCreate()
    {
        shade.FadeTo(ShadeAlpha, SlideDuration).Unscaled();
        panel.SlideYTo(0, SlideDuration).Unscaled();
    }
}
