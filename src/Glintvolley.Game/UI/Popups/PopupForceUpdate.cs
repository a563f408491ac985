namespace Glintvolley.Game;

/// <summary>Says that this version can no longer be played. Its opener's close callback leads to the store.</summary>
public sealed class PopupForceUpdate : PopupUI, IView<PopupForceUpdate>
{
    readonly Button m_buttonOk;

    PopupForceUpdate(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "update.title", height: 980));
        var card = Kit.Card(panel, height: 590);
        Kit.Rays(card, 420).At(0, 70);
        Kit.Icon(card, "mascot-happy", 320).At(0, 70);
        Kit.Paragraph(card, "update.text", Theme.CardText, 700, 130).At(Anchor.Bottom, 0, 90);
        m_buttonOk = Kit.Button(Kit.ButtonRow(panel), "update.confirm", Theme.Primary);
    }

    public static PopupForceUpdate Build(SceneObject root) => new(root);

    protected override void OnCreate() => m_buttonOk.Clicked += Hide;
}
