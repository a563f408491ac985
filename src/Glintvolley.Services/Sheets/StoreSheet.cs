using static Glintvolley.Services.SheetKit;

namespace Glintvolley.Services;

/// <summary>A sheet of the local store. It slides up over the game, and has a heading and two buttons.</summary>
public abstract class StoreSheet : Component
{
    protected const float Margin = 64;

    const float Width = 1080;
    const float Corner = 56;
    const float SlideDuration = 0.25f;
    const float ShadeAlpha = 0.55f;

    readonly Image shade;

    protected StoreSheet(SceneObject root, float height)
    {
        shade = Cover(root, Color.Black.WithAlpha(0));
        Page = root.AddPanel("Sheet").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -height).Sized(Width, height);
        Plate(Page, Paper, Corner).Fill(new Edges(0, 0, 0, -Corner));
        Plate(Page, Mist, 6).At(Anchor.Top, 0, -28).Sized(120, 12);
        Text(Page, Localisation.Get("store.name"), 42, Faint).Aligned(Anchor.Left).DockTop(60, 64, Margin);
        Plate(Page, Mist, 1).DockTop(3, 146);
    }

    protected SceneObject Page { get; }

    /// <summary>The app's icon beside a title and a line of small print.</summary>
    /// <param name="spare">The room to leave free on the right.</param>
    protected SceneObject AddListing(string title, string smallPrint, float spare = 0)
    {
        var row = Page.AddPanel("Listing").DockTop(160, 184, Margin);
        Icon(Plate(row, Color.Hex(0x6B5BE6), 36).DockLeft(160).Object, "mascot", 132);
        Text(row, title, 54, Ink, weight: 0.03f).Aligned(Anchor.Left).Fill(new Edges(196, 12, spare, 76));
        Text(row, smallPrint, 38, Faint).Aligned(Anchor.Left).Fill(new Edges(196, 88, spare, 16));
        return row;
    }

    protected Button AddDeclineButton(string term) =>
        Button(Page, term, Mist, Ink, 360).At(Anchor.BottomLeft, Margin + 180, 132);

    protected Button AddConfirmButton(string term) =>
        Button(Page, term, Accent, Color.White, 560).At(Anchor.BottomRight, -Margin - 280, 132);

    protected override void OnCreate()
    {
        shade.FadeTo(ShadeAlpha, SlideDuration).Unscaled();
        Page.RequireBox().SlideYTo(0, SlideDuration).Unscaled();
    }
}
