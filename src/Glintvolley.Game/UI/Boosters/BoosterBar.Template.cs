namespace Glintvolley.Game;

public sealed partial class BoosterBar
{
    const float Height = 236;

    /// <summary>The bar's shadow falls on the ground, behind the world.</summary>
    const int ShadowOrder = UIRoot.InterfaceOrder - 2;

    readonly UILayer bgBooster = new(ShadowOrder);
    readonly Box boostersObj;
    readonly UIGroup barGroup;
    readonly Image boosterForceTutShield;

    BoosterBar(SceneObject root)
    {
        var bar = root.Fill().AddPanel("Boosters").DockBottom(Height);
        (boostersObj, barGroup) = (bar.Box!, bar.Add(new UIGroup()));

        // It reaches far below the display, so that the bar's overshoot shows no gap.
        Kit.Plate(bar, Theme.Night.WithAlpha(0.3f), 70).Fill(new Edges(-8, -10, -8, -Height)).Object.Add(bgBooster);
        Kit.Plate(bar, Color.Hex(0x4B45A8), 64).Fill(new Edges(0, 0, 0, -Height)).Blocking();
        var row = Kit.Row(bar, 60).DockBottom(176, 26);
        Buttons = [.. BoosterManager.Instance.Boosters.Select(booster => VisualCountBooster.Create(row, booster))];

        boosterConfirmUI = BoosterConfirmUI.Create(root);
        boosterForceTutShield = Kit.Image(root, null, Theme.Night.WithAlpha(0.78f)).Blocking().Hidden();
    }

    /// <summary>The bar that slides down while a booster is armed, and up again.</summary>
    internal Box Panel => boostersObj;

    /// <summary>One for each booster, from the left.</summary>
    public IReadOnlyList<VisualCountBooster> Buttons { get; }

    public BoosterConfirmUI boosterConfirmUI { get; }

    /// <summary>It covers its parent, and should be its last child, so that the tutorial's shield lies over the rest.</summary>
    public static BoosterBar Create(SceneObject parent) => new Template<BoosterBar>(root => new(root)).Create(parent);
}
