namespace Glintvolley.Game;

/// <summary>A popup of the home screen that offers one pack. When the catalogue lacks the pack it sells nothing.</summary>
public abstract class OfferPopup(string packName) : PopupUI
{
    const string ReportedPosition = "home";

    public Button m_buttonClose { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    protected abstract ShopPack? Pack { get; }

    /// <summary>Its showing and closing are reported with the trigger that the last offer left behind.</summary>
    Offer Offer => new("main_menu", IAPShowType.pack, AnalyticManager.Instance.iAPTriggerType, packName);

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        Offer.ReportShow();
        if (Pack is { } pack)
            TelemetryAnalytic.Instance.LogIAPOpen(ReportedPosition, pack.id);
    }

    /// <summary>Gives the pack, also when the popup has gone by the time the store answers.</summary>
    protected abstract void Grant(ShopPack pack);

    /// <summary>Builds the dialog with its two buttons, and returns the card for the pack's picture.</summary>
    protected SceneObject Frame(SceneObject root, string title, Finish ribbon, float cardHeight)
    {
        var panel = Use(Kit.Dialog(root, title, cardHeight + 390, ribbon));
        BuyButton = Kit.Button(Kit.ButtonRow(panel), null, Theme.Primary);
        PriceTag.On(BuyButton).Show(Pack);
        m_buttonClose = Kit.CloseButton(panel);
        return Kit.Card(panel, cardHeight);
    }

    protected override void OnCreate()
    {
        m_buttonClose.Clicked += Close;
        BuyButton.Clicked += Buy;
    }

    void Close()
    {
        Offer.ReportClose();
        Hide();
    }

    void Buy()
    {
        if (Pack is not { } pack)
            return;

        var offer = Offer with { Trigger = TriggerType.click };
        offer.ReportClick();
        offer.Buy(pack, ReportedPosition, () => Grant(pack));
    }
}
