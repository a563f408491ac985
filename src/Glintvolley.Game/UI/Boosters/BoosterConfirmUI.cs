namespace Glintvolley.Game;

/// <summary>
/// Says what to tap while a booster waits for its target. Its owner shows it by activating it; closing it cancels.
/// </summary>
/// <remarks>
/// It is a sheet that rises from below the display to a seam between two rows of the gun board, so that every tank is
/// either in full view or wholly behind it. Its card lies along its top edge.
/// </remarks>
public sealed class BoosterConfirmUI : Widget
{
    const float Width = 960;
    const float Height = 250;
    const float StartScale = 0.9f;
    const float GrowSeconds = 0.25f;

    /// <summary>How far the sheet reaches below the display, so that neither its round corners nor its growth show its foot.</summary>
    const float Overhang = 120;

    /// <summary>
    /// A row's barrels reach over the tracks of the row in front by about a twentieth of a tank's height on the display, so
    /// no seam between rows is cleaner than this share.
    /// </summary>
    public const float SeamShare = 0.08f;

    // Either choice depends on the blocks, so the panel keeps off them. The hand's lies lowest, to hide the fewest guns.
    const float toolTipHanPos = 132;
    const float toolTipMagnetPos = 160;

    readonly Image iconImg;
    readonly Label titleTxt;
    readonly Label descriptionTxt;

    (Vector2 display, Vector3 camera, float lowest) fitted;

    BoosterConfirmUI(SceneObject root)
    {
        root.Pivoted(Anchor.Bottom).Sized(Width, Height).Blocking();
        Kit.Image(root, Shapes.Slab(Theme.Panel, 60));
        var paper = Kit.Plate(root, Theme.Cream, 46).DockTop(Height - 28 - Shapes.Depth(Height), 14, 14).Object;
        var tile = Kit.Image(paper, Shapes.Glossy(Theme.Secondary)).At(Anchor.Left, 104, -4).Sized(150, 160).Object;
        iconImg = Kit.Image(tile, null).At(0, 10).Sized(116, 116);
        titleTxt = Kit.Label(paper, Theme.CardFigure.Sized(64)).Aligned(Anchor.Left).Fill(new Edges(208, 16, 90, 86));
        descriptionTxt = Kit.Label(paper, Theme.CardText).Aligned(Anchor.Left).Fill(new Edges(208, 102, 30, 18));
        closeBtn = Kit.CloseButton(root);
    }

    public Button closeBtn { get; }

    /// <summary>The booster that was armed last.</summary>
    public BoosterType BoosterType { get; private set; } = BoosterType.NONE;

    /// <summary>The lowest that the sheet's top edge may lie, above the display's foot: where the card's middle was.</summary>
    float LowestTop => (BoosterType == BoosterType.HAND_TOUCH ? toolTipHanPos : toolTipMagnetPos) + Height / 2;

    public static BoosterConfirmUI Create(SceneObject parent) =>
        new Template<BoosterConfirmUI>(root => new(root)).Create(parent, active: false);

    public void SetUIData(TargetedBooster booster)
    {
        BoosterType = booster.BoosterType;
        iconImg.Sprite = Art.Get(booster.Data.icon);
        titleTxt.SetTerm(booster.Data.title);
        descriptionTxt.SetTerm(booster.Data.description);
        closeBtn.SetActive(booster.FirstUsed);
        FitToGunBoard();
    }

    protected override void OnCreate() => closeBtn.Clicked += () =>
    {
        SetActive(false);
        BoosterManager.Instance.GetBoosterByType(BoosterType)?.CancelBooster();
    };

    // It grows into place whole: a sheet that faded in would let the tanks behind it show through as it rises.
    protected override void OnEnable()
    {
        Object.LocalScale = new(StartScale);
        Object.ScaleTo(1, GrowSeconds).WithEase(Ease.OutBack).WithId(this);
    }

    // The display can change shape while the booster waits, and the camera fits itself to it.
    protected override void OnLateFrame()
    {
        if (fitted != (Display.Size, GameCamera.Existing?.Destination ?? default, LowestTop))
            FitToGunBoard();
    }

    protected override void OnDisable() => Tween.KillAll(this);

    /// <summary>Raises the top edge from its lowest place past every tank that it would cut. The display counts up.</summary>
    void FitToGunBoard()
    {
        fitted = (Display.Size, GameCamera.Existing?.Destination ?? default, LowestTop);
        var pixelsPerUnit = UIManager.Instance.UICamera.PixelsPerUnit;
        var foot = Display.SafeArea.Min.Y;
        var top = foot + LowestTop * pixelsPerUnit;
        var tanks = (LevelController.Existing?.GunBoardController.Columns ?? [])
            .SelectMany(column => column)
            .Select(piece => DrawnArea.Of(piece.Object))
            .OfType<Rect>()
            .OrderBy(area => area.Min.Y);
        foreach (var area in tanks)
        {
            var seam = area.Height * SeamShare;
            if (area.Min.Y + seam < top && top < area.Max.Y - seam)
                top = area.Max.Y;
        }

        Object.Sized(Width, (top - foot) / pixelsPerUnit + Overhang).At(Anchor.Bottom, 0, -Overhang);
    }
}
