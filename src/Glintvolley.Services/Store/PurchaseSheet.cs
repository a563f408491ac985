using static Glintvolley.Services.SheetKit;

namespace Glintvolley.Services;

/// <summary>The local store's sheet, which slides up over the game and asks whether to buy a product.</summary>
public sealed class PurchaseSheet : StoreSheet
{
    const float Height = 760;

    PurchaseSheet(SceneObject root, StoreProduct product) : base(root, Height)
    {
        var item = AddListing(product.Title, Localisation.Get("store.seller"), spare: 250);
        Text(item, product.PriceText, 58, Ink, weight: 0.03f).Aligned(Anchor.Right).DockRight(240);

        var note = Plate(Page, Color.Hex(0xE3F5E8), 28).DockTop(136, 384, Margin).Object;
        Text(note, Localisation.Get("store.free"), 40, Color.Hex(0x1B6B3A)).Fill(new Edges(32, 0));

        CancelButton = AddDeclineButton("store.cancel");
        BuyButton = AddConfirmButton("store.buy");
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
}
