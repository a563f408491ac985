namespace Glintvolley.Game;

/// <summary>A tester's stand-in for a rewarded ad, which pays as soon as it is closed.</summary>
public sealed class PopupAds : PopupUI, IView<PopupAds>
{
    readonly Button closeBtn;

    PopupAds(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "testad.title", height: 680, Theme.Pink));
        var card = Kit.Card(panel, height: 490);
        Kit.Icon(card, "video", 260).At(0, 70);
        Kit.Paragraph(card, "testad.text", Theme.CardText, 700, 130).At(Anchor.Bottom, 0, 90);
        closeBtn = Kit.CloseButton(panel);
    }

    public static PopupAds Build(SceneObject root) => new(root);

    protected override void OnCreate() => closeBtn.Clicked += Hide;
}
