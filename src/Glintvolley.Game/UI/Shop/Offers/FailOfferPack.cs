/*
 * Fills the shared in-level card with the pack and a drawing that follows the rotation. Create
 * leaves it hidden; Present in the base class activates it and then calls SetData.
 */
namespace Glintvolley.Game;

/// <summary>The pack that the revive popup offers, with the revive thrown in.</summary>
public sealed class FailOfferPack : InLevelOffer
{
    /// <summary>The drawing beside the coins, for each step of the rotation.</summary>
    static readonly string[] m_listAnimation = ["revive", "gift", "trophy"];

    readonly Image decoration;

    FailOfferPack(SceneObject root) : base(root)
    {
        decoration = Kit.Image(card.Stage, null).At(Anchor.TopLeft, 34, -24).Sized(120, 120);
        decoration.Object.Add(new IdleMotion { Bob = 6 });
        PackCard.Tag(root, "offer.revive", Theme.Danger, 420).Object.Parent!.Box!.Offset += new Vector2(0, 14);
    }

    protected override string PackName => "fail_offer";

    /// <summary>
    /// The base class advances this after a purchase, which also changes the drawing of the next
    /// offer.
    /// </summary>
    protected override int Rotation
    {
        get => ShopManager.Instance.CurrentFailOfferShowInGame;
        set => ShopManager.Instance.CurrentFailOfferShowInGame = value;
    }

    public static FailOfferPack Create(SceneObject parent) =>
        new Template<FailOfferPack>(root => new(root)).Create(parent, active: false);

    public override void SetData(ShopPack packData, Action? onRevival)
    {
        base.SetData(packData, onRevival);
        card.Show(packData, Theme.Pink);
        // Steps 0, 1 and 2 pick their own drawing; from 3 on the last one stays.
        var step = Math.Clamp(ShopManager.Instance.CurrentFailOfferShowInGame, 0, m_listAnimation.Length - 1);
        decoration.Sprite = Art.Get(m_listAnimation[step]);
    }

    /// <summary>
    /// Can report before SetData has run, because PackName is fixed here.
    /// </summary>
    protected override void OnEnable() => ReportShow();

    protected override void OnDisable() => Offer.ReportClose();
}
