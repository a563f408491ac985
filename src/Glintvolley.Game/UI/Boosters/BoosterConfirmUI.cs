namespace Glintvolley.Game;

/// <summary>
/// Says what to tap while a booster waits for its target. Its owner shows it by activating it; closing it cancels.
/// </summary>
public sealed class BoosterConfirmUI : Widget
{
    const float Height = 250;
    const float FadeSeconds = 0.5f;
    const float StartScale = 0.9f;
    const float GrowSeconds = 0.25f;

    // Either choice depends on the blocks, so the panel keeps off them. The hand's lies lowest, to hide the fewest guns.
    const float toolTipHanPos = 132;
    const float toolTipMagnetPos = 160;

    readonly UIGroup group;
    readonly Image iconImg;
    readonly Label titleTxt;
    readonly Label descriptionTxt;

    BoosterConfirmUI(SceneObject root)
    {
        group = root.Sized(960, Height).Blocking().Add(new UIGroup());
        Kit.Image(root, Shapes.Slab(Theme.Panel, 60));
        var paper = Kit.Plate(root, Theme.Cream, 46).Fill(new Edges(14, 14, 14, 14 + Shapes.Depth(Height))).Object;
        var tile = Kit.Image(paper, Shapes.Glossy(Theme.Secondary)).At(Anchor.Left, 104, -4).Sized(150, 160).Object;
        iconImg = Kit.Image(tile, null).At(0, 10).Sized(116, 116);
        titleTxt = Kit.Label(paper, Theme.CardFigure.Sized(64)).Aligned(Anchor.Left).Fill(new Edges(208, 16, 90, 86));
        descriptionTxt = Kit.Label(paper, Theme.CardText).Aligned(Anchor.Left).Fill(new Edges(208, 102, 30, 18));
        closeBtn = Kit.CloseButton(root);
    }

    public Button closeBtn { get; }

    /// <summary>The booster that was armed last.</summary>
    public BoosterType BoosterType { get; private set; } = BoosterType.NONE;

    public static BoosterConfirmUI Create(SceneObject parent) =>
        new Template<BoosterConfirmUI>(root => new(root)).Create(parent, active: false);

    public void SetUIData(TargetedBooster booster)
    {
        BoosterType = booster.BoosterType;
        iconImg.Sprite = Art.Get(booster.Data.icon);
        titleTxt.SetTerm(booster.Data.title);
        descriptionTxt.SetTerm(booster.Data.description);
        closeBtn.SetActive(booster.FirstUsed);
        Object.At(Anchor.Bottom, 0, BoosterType == BoosterType.HAND_TOUCH ? toolTipHanPos : toolTipMagnetPos);
    }

    protected override void OnCreate() => closeBtn.Clicked += () =>
    {
        SetActive(false);
        BoosterManager.Instance.GetBoosterByType(BoosterType)?.CancelBooster();
    };

    protected override void OnEnable()
    {
        (group.Alpha, Object.LocalScale) = (0, new(StartScale));
        group.FadeTo(1, FadeSeconds).WithId(this);
        Object.ScaleTo(1, GrowSeconds).WithEase(Ease.OutBack).WithId(this);
    }

    protected override void OnDisable() => Tween.KillAll(this);
}
