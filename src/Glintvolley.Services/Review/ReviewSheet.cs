/*
 * Builds a sheet with five star buttons, a verdict text, and buttons to decline or submit. Open
 * creates it and wires the last two; a star's click runs Choose, which stores the choice and
 * redraws everything that depends on it. Either answer destroys the sheet before the callback
 * runs.
 */
using static Glintvolley.Services.SheetKit;

namespace Glintvolley.Services;

/// <summary>The local store's sheet that asks for one to five stars.</summary>
public sealed class ReviewSheet : StoreSheet
{
    const int MostStars = 5;
    const float Height = 860;
    const float StarSide = 140;
    const float StarPitch = 176;
    const float UnlitAlpha = 0.16f;
    const float IdleAlpha = 0.35f;

    readonly List<Button> starButtons = [];
    readonly List<Image> starImages = [];
    readonly UIGroup submitGroup;
    readonly Label verdict;
    int stars;

    ReviewSheet(SceneObject root) : base(root, Height)
    {
        AddListing(Localisation.Get("review.title"), Localisation.Get("review.local"));
        for (var star = 1; star <= MostStars; star++)
            AddStar(star);
        verdict = Text(Page, "", 44, Faint).DockTop(64, 560, Margin);
        LaterButton = AddDeclineButton("review.later");
        SubmitButton = AddConfirmButton("review.submit");
        submitGroup = SubmitButton.Object.Add(new UIGroup());
        // Comes last because Choose uses the star images, the verdict and the submit group, which
        // must all exist by then.
        Choose(0);
    }

    public IReadOnlyList<Button> StarButtons => starButtons;

    public Button LaterButton { get; }

    /// <summary>It does nothing until a star is chosen.</summary>
    public Button SubmitButton { get; }

    /// <param name="answered">Runs once, when the sheet has gone, with the stars given; with null for "not now".</param>
    internal static ReviewSheet Open(Action<int?> answered)
    {
        var sheet = new Template<ReviewSheet>(root => new(root)).Create(Scenes.Kept);
        sheet.LaterButton.Clicked += () => Answer(null);
        sheet.SubmitButton.Clicked += () =>
        {
            // The submit button is only dimmed at zero stars and still receives clicks, so the
            // choice is checked here.
            if (sheet.stars > 0)
                Answer(sheet.stars);
        };
        return sheet;

        void Answer(int? stars)
        {
            sheet.Object.Destroy();
            answered(stars);
        }
    }

    /// <summary>
    /// Must be called in order from 1, since Choose takes the image at index i for star i + 1.
    /// </summary>
    void AddStar(int star)
    {
        // Centres the row: star 1 lies at (1 - 3) * 176 = -352, star 3 at 0 and star 5 at 352.
        var image = Icon(Page, "star", StarSide).At(Anchor.Top, (star - (MostStars + 1) / 2f) * StarPitch, -466);
        var button = image.Object.Add(new Button());
        button.Clicked += () => Choose(star);
        starImages.Add(image);
        starButtons.Add(button);
    }

    void Choose(int chosen)
    {
        stars = chosen;
        for (var i = 0; i < MostStars; i++)
            starImages[i].Color = i < stars ? Color.White : Ink.WithAlpha(UnlitAlpha);
        // Needs a text for each key from review.stars0 to review.stars5.
        verdict.Text = Localisation.Get($"review.stars{stars}");
        submitGroup.Alpha = stars > 0 ? 1 : IdleAlpha;
    }
}
