namespace Glintvolley.Game;

/// <summary>A frosty bar under the level's banner, for showing how long time stays frozen. It starts hidden.</summary>
public sealed class TimeBoosterTopUI : Widget
{
    const float FillWidth = 284;

    readonly FillVisualUI fillVisualUI;

    TimeBoosterTopUI(SceneObject root)
    {
        root.Sized(FillWidth + 16, 52);
        Kit.Plate(root, Theme.Well, 26);
        var fill = Kit.Image(root, Shapes.BarFill(Theme.Secondary, 36))
            .Pivoted(Anchor.Left).At(Anchor.Left, 8).Sized(FillWidth, 36);
        Kit.Icon(root, "sparkle", 72).At(Anchor.Left).Object.Add(new IdleMotion { DegreesPerSecond = 40 });
        fillVisualUI = root.Add(new FillVisualUI(Kit.Label(root, Theme.Small).Fill(), fill.Box, FillWidth));
    }

    public static TimeBoosterTopUI Create(SceneObject parent) =>
        new Template<TimeBoosterTopUI>(root => new(root)).Create(parent, active: false);

    public void UpdateFill(float value, string valueText) => fillVisualUI.UpdateFill(value, valueText);
}
