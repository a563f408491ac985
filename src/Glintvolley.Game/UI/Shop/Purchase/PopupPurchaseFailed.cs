/*
 * Tells the player that a purchase did not go through: Offer.Buy opens it when the store answers
 * without success, once the progress popup is hidden, and its button only hides it, so another try
 * starts from the pack again.
 */
namespace Glintvolley.Game;

/// <summary>Says that a purchase failed or was cancelled.</summary>
public sealed class PopupPurchaseFailed : PopupUI, IView<PopupPurchaseFailed>
{
    PopupPurchaseFailed(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "purchase.failed.title", height: 940, Theme.Danger));
        var card = Kit.Card(panel, height: 550);
        Kit.Icon(card, "mascot-sad", 310).At(0, 80);
        Kit.Paragraph(card, "purchase.failed.text", Theme.CardText.Sized(44), 740, 130).At(Anchor.Bottom, 0, 96);
        m_buttonOk = Kit.Button(Kit.ButtonRow(panel), "purchase.failed.confirm", Theme.Primary);
    }

    public Button m_buttonOk { get; }

    public static PopupPurchaseFailed Build(SceneObject root) => new(root);

    protected override void OnCreate() => m_buttonOk.Clicked += Hide;
}
