namespace Glintvolley.Game;

public static partial class Kit
{
    /// <summary>The middle of the row of counters, from the top of the display.</summary>
    public const float TopBarY = -84;

    const float CornerX = 195;
    const float BesideCornerX = 585;
    const float CaptionRoom = 170;
    const float RaysSide = 430;

    /// <summary>A drawing on a sunburst, in the part of a card that its <see cref="CardCaption"/> leaves.</summary>
    public static Image CardPicture(SceneObject card, string art, float side = 280)
    {
        var stage = card.AddPanel("Picture").At(0, CaptionRoom / 3);
        Rays(stage, RaysSide, Theme.Gold.Bottom.WithAlpha(0.6f));
        return Icon(stage, art, side);
    }

    /// <summary>One or two lines at the foot of a card.</summary>
    public static Label CardCaption(SceneObject card, string term) =>
        Paragraph(card, term, Theme.CardText, 700, 130).At(Anchor.Bottom, 0, CaptionRoom / 2 + 8);

    /// <summary>A button with a word above a price in coins. The price is the label that it gives out.</summary>
    public static Button PriceButton(SceneObject parent, string term, float width, out Label price)
    {
        var button = Surface(parent, term, Theme.Primary, width, ButtonHeight);
        button.Caption = Text(button.Object, term, Theme.TextOn(Theme.Primary, 46)).At(0, 46).Sized(width - 60, 60);
        Icon(button.Object, "coin", 60).At(-66, -18);
        price = Label(button.Object, Theme.TextOn(Theme.Primary, 60)).At(36, -18).Sized(140, 76);
        return button;
    }

    /// <summary>A coin counter in the upper left corner of the display, for a popup that pays or charges.</summary>
    public static GoldDisplay CornerCoins(SceneObject root) => InTopBar(GoldDisplay.Create(root), CornerX);

    /// <summary>A lives counter in the upper left corner of the display.</summary>
    public static HeartDisplay CornerLives(SceneObject root, bool opensRefill = false) =>
        InTopBar(HeartDisplay.Create(root, opensRefill), CornerX);

    /// <summary>A coin counter beside the lives. In a popup of the home screen it lies exactly over the screen's own.</summary>
    public static GoldDisplay HomeCoins(SceneObject root, bool opensShop = false) =>
        InTopBar(GoldDisplay.Create(root, opensShop), BesideCornerX);

    /// <summary>Fills a card with what giving up would cost a win streak. It is hidden at first; code writes the cubes.</summary>
    public static SceneObject StreakWarning(SceneObject card, out Label cubes)
    {
        var content = card.AddPanel(nameof(StreakWarning), active: false).Fill();
        var cube = CardPicture(content, "streak-cube", 250).Object;
        cubes = Label(cube, Theme.TextOn(Theme.Danger, 104)).At(Anchor.BottomRight, 70, 50);
        CardCaption(content, "streakWarning.text");
        return content;
    }

    static T InTopBar<T>(T counter, float x) where T : CounterDisplay
    {
        counter.Object.Add(new FadesWithPopup());
        return counter.At(Anchor.TopLeft, x, TopBarY);
    }
}
