namespace Glintvolley.Game;

/// <summary>A frosty bar under the level's banner, for showing how long time stays frozen. It starts hidden.</summary>
/// <remarks>
/// It hangs from the top panel where there is room. Where the conveyor comes close under the panel, it rises over the
/// banner's foot, so that it never lies across the conveyor's rim.
/// </remarks>
public sealed class TimeBoosterTopUI : Widget
{
    const float FillWidth = 284;
    const float Height = 52;

    /// <summary>The least room between the bar and the rim of the conveyor under it.</summary>
    const float RimClearance = 6;

    readonly FillVisualUI fillVisualUI;

    (Vector2 display, Vector3 camera, float top) fitted;

    TimeBoosterTopUI(SceneObject root)
    {
        root.Sized(FillWidth + 16, Height);
        Kit.Plate(root, Theme.Well, 26);
        var fill = Kit.Image(root, Shapes.BarFill(Theme.Secondary, 36))
            .Pivoted(Anchor.Left).At(Anchor.Left, 8).Sized(FillWidth, 36);
        Kit.Icon(root, "sparkle", 72).At(Anchor.Left).Object.Add(new IdleMotion { DegreesPerSecond = 40 });
        fillVisualUI = root.Add(new FillVisualUI(Kit.Label(root, Theme.Small).Fill(), fill.Box, FillWidth));
    }

    public static TimeBoosterTopUI Create(SceneObject parent) =>
        new Template<TimeBoosterTopUI>(root => new(root)).Create(parent, active: false);

    public void UpdateFill(float value, string valueText) => fillVisualUI.UpdateFill(value, valueText);

    protected override void OnEnable() => FitAboveConveyor();

    // The display can change shape, and the camera moves for the boosters.
    protected override void OnLateFrame()
    {
        if (fitted != Fitting)
            FitAboveConveyor();
    }

    (Vector2, Vector3, float) Fitting =>
        (Display.Size, GameCamera.Existing?.Destination ?? default, Object.Parent?.Box?.DisplayRect.Min.Y ?? 0);

    /// <summary>Lies just under the top panel, or higher where the rim would be under it. The display counts up.</summary>
    void FitAboveConveyor()
    {
        fitted = Fitting;
        var centre = -Height / 2;
        if (LevelController.Existing is { } level && DrawnArea.Of(level.ConveyorController.Frame) is { } loop
            && Object.Parent?.Box is { } panel)
        {
            var rimFromPanel = (loop.Max.Y - panel.DisplayRect.Min.Y) / UIManager.Instance.UICamera.PixelsPerUnit;
            centre = Math.Max(centre, rimFromPanel + RimClearance + Height / 2);
        }

        Object.At(Anchor.Bottom, 0, centre);
    }
}
