/*
 * Builds the streak introduction with a row of prize tiles, and a tutorial page in the same root
 * that starts inactive. Continue opens the tutorial the first time and closes the popup from then
 * on, with a stored key telling the two cases apart. The info button opens the tutorial whether or
 * not the key is set. Both ways of closing go through HideAnd with OnClose.
 */
namespace Glintvolley.Game;

/// <summary>Introduces the win streak, and shows what each length of it earns.</summary>
public sealed class PopupWinStreak : PopupUI, IView<PopupWinStreak>
{
    const string TutorialSeenKey = "ShowTutWinStreakFirstTime";

    readonly SceneObject popupContent;
    readonly TutStreak tutStreak;
    readonly Button btnContinue;
    readonly Button btnClose;
    readonly Button btnTut;

    PopupWinStreak(SceneObject root)
    {
        popupContent = Use(Kit.Dialog(root, "streak.title", height: 1240));
        var card = Kit.Card(popupContent, height: 540);
        Kit.CardPicture(card, "streak-cube").Object.Add(new IdleMotion { Bob = 10 });
        Kit.CardCaption(card, "streak.text");
        btnTut = Kit.IconButton(card, "info", Theme.Secondary, 88).At(Anchor.TopLeft, 68, -72);

        var config = WinStreakConfig.Shared;
        var prizes = Kit.Row(popupContent, 20).DockBottom(270, 286, 42);
        // Only the streak lengths that earn a cube get a tile: with a total of 5 and cubes at 1, 3
        // and 5, the row holds three.
        foreach (var wins in Enumerable.Range(1, config.totalWinStreak).Where(config.EarnsCube))
            AddPrize(prizes, wins, config.CubesFor(wins));

        btnContinue = Kit.Button(Kit.ButtonRow(popupContent), "streak.continue", Theme.Primary);
        btnClose = Kit.CloseButton(popupContent);
        var page = root.AddPanel(nameof(TutStreak), active: false).Fill();
        tutStreak = page.Add(new TutStreak(page, popupContent));
    }

    public Action? OnClose { get; set; }

    public static PopupWinStreak Build(SceneObject root) => new(root);

    protected override void OnCreate()
    {
        btnContinue.Clicked += OnClickContinue;
        btnClose.Clicked += OnClickClose;
        btnTut.Clicked += OnTutClick;
    }

    static void AddPrize(SceneObject row, int wins, int cubes)
    {
        var tile = row.AddPanel("Prize").Sized(0, 270).Flexible();
        Kit.Plate(tile, Theme.Ink.WithAlpha(0.45f), 44);
        Kit.Label(tile, Theme.Body).SetTerm(wins == 1 ? "streak.oneWin" : "streak.wins", ("WINS", wins)).DockTop(70, 16, 12);
        var cube = Kit.Icon(tile, "streak-cube", 140).At(0, -32).Object;
        Kit.Label(cube, Theme.Heading, $"x{cubes}").At(Anchor.BottomRight, -4, 18);
    }

    void OnClickContinue()
    {
        if (StoredSettings.HasKey(TutorialSeenKey))
        {
            OnClickClose();
            return;
        }

        // The key is stored before the page opens, so the next press of Continue closes the popup
        // even if the tutorial wasn't read to its end.
        StoredSettings.SetInt(TutorialSeenKey, 1);
        OnTutClick();
    }

    void OnClickClose() => HideAnd(OnClose);

    void OnTutClick()
    {
        popupContent.SetActive(false);
        tutStreak.SetActive(true);
    }
}
