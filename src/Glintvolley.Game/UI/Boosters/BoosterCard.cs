namespace Glintvolley.Game;

/// <summary>The card of a dialog that presents a booster: its icon on a tile over a sunburst, and what it does.</summary>
public sealed record BoosterCard(Image Icon, Label Description)
{
    public static BoosterCard Build(SceneObject card)
    {
        var stage = card.AddPanel("Picture").At(0, 76);
        Kit.Rays(stage, 430);
        var tile = Kit.Image(stage, Shapes.Glossy(Theme.Secondary)).At(0, -6).Sized(236, 252).Object;
        tile.Add(new IdleMotion { Breath = 0.025f, Period = 1.6f });
        return new(Kit.Image(tile, null).At(0, 16).Sized(184, 184), Kit.CardCaption(card, "booster.new").Sized(540, 130));
    }
}
