/*
 * Shows one ad card, from its building to its closing. Open makes the root, on which the
 * constructor lays out the card; OnCreate then connects the buttons and starts the countdown
 * routine. The routine raises Watched at its end, while Closed comes from the close button, so the
 * owner hears of the two separately.
 */
using static Glintvolley.Services.SheetKit;

namespace Glintvolley.Services;

/// <summary>A full-screen ad with a countdown. Only a rewarded one can be left early, which earns nothing.</summary>
public sealed class AdSheet : Component
{
    public const int RewardedSeconds = 5;
    public const int InterstitialSeconds = 3;

    /// <summary>
    /// Term is a prefix: "ad.friend" is looked up as "ad.friend.title" and "ad.friend.text", so a
    /// new card needs both texts.
    /// </summary>
    static readonly (string Term, string Art, uint Top, uint Bottom)[] Cards =
    [
        ("ad.stretch", "mascot-happy", 0x12A5A0, 0x0B4F6C),
        ("ad.friend", "gift", 0xE8637A, 0x6D2468),
        ("ad.record", "trophy", 0x4470E0, 0x1B2260),
    ];

    readonly bool isRewarded;
    readonly Label status;
    readonly Image progress;
    readonly Label footnote;
    readonly SceneObject picture;

    AdSheet(SceneObject root, int number, bool isRewarded)
    {
        this.isRewarded = isRewarded;
        // Cards take turns: numbers 0, 1, 2, 3 show cards 0, 1, 2, 0. The number must not be
        // negative, or the index could be too.
        var (term, art, top, bottom) = Cards[number % Cards.Length];
        var smoke = Color.Black.WithAlpha(0.32f);
        Cover(root, Color.Hex(top)).BottomColor = Color.Hex(bottom);

        var mark = Plate(root, Paper, 16).At(Anchor.TopLeft, 100, -108).Sized(104, 64);
        Text(mark.Object, Localisation.Get("ad.mark"), 38, Ink, weight: 0.03f);
        status = Text(Plate(root, smoke, 48).At(Anchor.Top, 0, -108).Sized(560, 96).Object, "", 42, Paper).Fill(new Edges(32, 0));
        var close = Plate(root, smoke, 48).At(Anchor.TopRight, -96, -108).Sized(96, 96);
        Icon(close.Object, "close", 52);
        CloseButton = close.Object.Add(new Button { Face = close });
        progress = root.AddPanel("Progress").Add(new Image { Color = Paper, FillAmount = 0 }).DockTop(12);

        Plate(root, Paper.WithAlpha(0.08f), 400).At(0, 250).Sized(800, 800);
        Plate(root, Paper.WithAlpha(0.12f), 310).At(0, 250).Sized(620, 620);
        picture = Icon(root, art, 460).At(0, 250).Object;
        Text(root, Localisation.Get($"{term}.title"), 88, Paper, weight: 0.04f).At(0, -260).Sized(940, 120);
        Text(root, Localisation.Get($"{term}.text"), 48, Paper.WithAlpha(0.85f)).At(0, -400).Sized(820, 140).Wraps = true;
        LearnMoreButton = Button(root, "ad.more", Paper, Ink, 520).At(0, -600);
        footnote = Text(root, Localisation.Get("ad.note"), 38, Paper.WithAlpha(0.85f)).At(0, -750).Sized(940, 60).Hidden();
    }

    /// <summary>The countdown has run out.</summary>
    internal event Action? Watched;

    /// <summary>
    /// On a rewarded ad this can come without Watched, as when it is closed 2 seconds into the 5.
    /// </summary>
    internal event Action? Closed;

    /// <summary>Whether it pays a reward when watched to the end; else it is an interstitial.</summary>
    public bool IsRewarded => isRewarded;

    public Button CloseButton { get; }

    public Button LearnMoreButton { get; }

    internal static AdSheet Open(int number, bool isRewarded) =>
        new Template<AdSheet>(root => new(root, number, isRewarded)).Create(Scenes.Kept);

    protected override void OnCreate()
    {
        LearnMoreButton.Clicked += () => footnote.SetActive(true);
        // Handlers run in the order they were added, so Destroy is called before Closed is raised.
        CloseButton.Clicked += Object.Destroy;
        CloseButton.Clicked += () => Closed?.Invoke();
        StartRoutine(IEPlay(isRewarded ? RewardedSeconds : InterstitialSeconds));
    }

    IEnumerator<Wait> IEPlay(int seconds)
    {
        // An interstitial has no way out until the routine switches the button on again below.
        CloseButton.SetActive(isRewarded);
        picture.LocalScale = new(0.8f);
        // Picture, bar and countdown all run on real time and for the same number of seconds, so
        // they end together even while game time is slowed or stopped.
        picture.ScaleTo(1, seconds).Unscaled();
        Tween.Over(progress, seconds, played => progress.FillAmount = played).WithEase(Ease.Linear).Unscaled();
        for (var left = seconds; left > 0; left--)
        {
            // Five seconds show 5, 4, 3, 2, 1 for a second each; 0 is never shown, as the closing
            // text takes its place.
            status.SetTerm(isRewarded ? "ad.rewardIn" : "ad.closeIn", ("SECONDS", left));
            yield return Wait.RealSeconds(1);
        }

        status.SetTerm(isRewarded ? "ad.earned" : "ad.thanks");
        CloseButton.SetActive(true);
        // Raised last, so that a handler that throws can't leave an interstitial without its close
        // button.
        Watched?.Invoke();
    }
}
