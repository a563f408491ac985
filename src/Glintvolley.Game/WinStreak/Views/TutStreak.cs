/*
 * Reveals the title, the four lines and the button one by one, and lets the player go on only
 * after the last. OnEnable starts the sequence, so it plays anew each time the page is switched
 * on. The routine alone sets canClose, and OnClickContinue checks it before it swaps the page for
 * streakContent.
 */
namespace Glintvolley.Game;

/// <summary>The page that explains the win streak, one line after another.</summary>
public sealed class TutStreak : Widget
{
    const float showDuration = 0.3f;
    /// <summary>
    /// Together with delayBetween this sets the pace: an item follows after 0.23 seconds, while the
    /// one before is still growing for 0.3. Six items take about 1.4 seconds.
    /// </summary>
    const float showDuration2 = 0.18f;
    const float delayBetween = 0.05f;

    /// <summary>
    /// The order here is the order on the page and of the reveal. The term serves as the text's key
    /// and as the name of the line's panel.
    /// </summary>
    static readonly (string Art, string Term)[] Steps =
    [
        ("trophy", "streak.howWin"),
        ("streak-cube", "streak.howEarn"),
        ("flame", "streak.howBlast"),
        ("heart-broken", "streak.howLose"),
    ];

    readonly List<SceneObject> listItemTut;
    readonly SceneObject streakContent;
    readonly Button btnContinue;
    Routine? _showRoutine;
    bool canClose;

    /// <param name="streakContent">What takes the page's place when it is closed.</param>
    public TutStreak(SceneObject root, SceneObject streakContent)
    {
        this.streakContent = streakContent;
        var title = Kit.Ribbon(root, "streak.how", Theme.Orange, 700).Object.Parent!.At(0, 640);
        // Lines stand 260 apart, at 390, 130, -130 and -390, which leaves 36 between panels 224
        // high. A fifth would reach down to the button at -650.
        var lines = Steps.Select((step, index) => Line(root, step.Art, step.Term).At(0, 390 - 260 * index)).ToList();
        btnContinue = Kit.Button(root, "streak.continue", Theme.Primary).At(0, -650);
        listItemTut = [title, .. lines, btnContinue.Object];
    }

    public void PlayTutSequence()
    {
        // A run still under way is stopped, or two would hide and show the same items.
        _showRoutine?.Stop();
        _showRoutine = StartRoutine(ShowTutSequence());
    }

    public void OnClickContinue()
    {
        if (!canClose)
            return;

        streakContent.SetActive(true);
        SetActive(false);
    }

    protected override void OnCreate() => btnContinue.Clicked += OnClickContinue;

    protected override void OnEnable() => PlayTutSequence();

    static SceneObject Line(SceneObject page, string art, string term)
    {
        var line = page.AddPanel(term).Sized(860, 224);
        Kit.Image(line, Shapes.Slab(Theme.Panel, 60));
        Kit.Plate(line, Theme.Cream, 44).At(Anchor.Left, 110, 15).Sized(180, 158);
        Kit.Icon(line, art, 136).At(Anchor.Left, 110, 15);
        Kit.Paragraph(line, term, Theme.Body.Sized(54), 590, 160).Aligned(Anchor.Left).At(Anchor.Left, 535, 15);
        return line;
    }

    IEnumerator<Wait> ShowTutSequence()
    {
        canClose = false;
        // On a replay the items are still visible from the last run, so they are hidden before the
        // first one appears.
        listItemTut.ForEach(item => item.SetActive(false));
        foreach (var item in listItemTut)
        {
            item.SetActive(true);
            item.LocalScale = Vector3.Zero;
            item.ScaleTo(1, showDuration).WithEase(Ease.OutBack);
            yield return Wait.Seconds(showDuration2 + delayBetween);
        }

        (_showRoutine, canClose) = (null, true);
    }
}
