using Glintvolley.Services;

namespace Glintvolley.Dev;

// Popups and ads: each closes, some button works whatever comes and goes, none of them leads round for ever, and an ad
// opens only when the game asks for one and its rules allow it.
sealed partial class Watchdog
{
    /// <summary>Popups that come and go with nothing to press in between. Clean play has gone 8.5 s at most.</summary>
    const int NothingToPressSeconds = 24;

    /// <summary>Showings of one popup or ad with no bare screen and no progress between them. Clean play has come to 6.</summary>
    const int MostComebacks = 16;

    static readonly Limit Comebacks = new("A popup has opened again with no bare screen between", MostComebacks);

    /// <summary>For each popup, or kind of ad, how often it has opened since the screen was last bare or the game got on.</summary>
    readonly Dictionary<string, int> showings = [];

    /// <summary>The popup whose button was pressed last. What opens while it is still showing is the player's choice.</summary>
    PopupUI? pressedView;

    AdSheet? lastAd;
    double lastAdClosedAt = Clock.RealTime;
    int interstitialsSinceLevelEnd;

    /// <summary>The most showings in this run, as their limit was told.</summary>
    int mostComebacks;

    /// <summary>A button has taken a click since the last look, whoever pressed it.</summary>
    bool wasClicked;

    long clickFrame = -1;
    Button? clicked;

    static bool IsAtRest => !Situation.IsHeldForUpdate;

    IEnumerable<Rule> PopupRules() =>
    [
        new(FindingKind.Broken, Long, "The input blocker is on", () => UIManager.Instance.UIBlock.IsActive),
        new(FindingKind.Broken, Long, "A blocking popup is open", () => Situation.TopPopup is PopupBlock or RewardFlightPopup)
        {
            Cause = () => Situation.TopPopup,
        },
        new(FindingKind.Broken, Short, "A popup is open out of its place", IsPopupOutOfPlace),
        new(FindingKind.Stuck, NothingToPressSeconds, "Nothing could be pressed, whatever popups came and went", HasNoWayOut),
        NoAdsRule(),
    ];

    static bool IsPopupOutOfPlace() => !TestManager.IsCheating && Situation.OpenPopups.Any(popup => popup switch
    {
        PopupWin => !IsInLevel || State != GameState.Win,
        PopupLose or PopupOutOfSpace => !IsInLevel || State != GameState.Lose,
        PopupConfirmLeave or PopupBuyBooster or PopupTutorialNewBooster => !IsInLevel,
        _ => false,
    });

    /// <summary>
    /// Popups that follow one another are a soft lock all the same when none of them offers a way out. A level in play
    /// with nothing over it takes taps on its guns, and the rules for input look after it.
    /// </summary>
    bool HasNoWayOut() => !look.WasClicked && IsAtRest && !look.CanPress
        && !(IsInLevel && State == GameState.Playing && Situation.TopPopup == null);

    /// <summary>Every press that a live button handled, from the pointer or from code: the one notion of a press that counts.</summary>
    void OnClick(Button button)
    {
        (wasClicked, clickFrame, clicked) = (true, Clock.Frame, button);
        pressedView = button.Object.GetInParents<PopupUI>();
        if (pendingPress == button)
            pendingPress = null;
        NoteForwardPress(button);
    }

    /// <summary>
    /// A popup that opens again while the popup whose button was pressed still shows is the player's choice: the wait for
    /// the store comes back over the shop after each buy. Once that popup has gone, whatever comes back counts. A notice only
    /// says that a press was heard.
    /// </summary>
    void OnShow(PopupUI popup)
    {
        AnswerForwardPress();
        if (popup is not PopupMiniNoti)
            Count(popup.GetType().Name, popup);
    }

    void Count(string name, PopupUI? popup)
    {
        if (pressedView is { isShowing: true, Object.IsActive: true } && pressedView != popup)
            return;

        showings[name] = showings.GetValueOrDefault(name) + 1;
    }

    /// <summary>Starting or ending a level, or buying, is getting on: whatever came back before was not a loop.</summary>
    void OnProgress() => showings.Clear();

    void OnLevelEnd()
    {
        OnProgress();
        interstitialsSinceLevelEnd = 0;
    }

    /// <summary>
    /// A level that starts has put the end of the one before behind it, whether the game told of that end or not: the
    /// debug panel's loss brings the lose popup, and its interstitial, with no word of a loss.
    /// </summary>
    void OnLevelStart() => OnLevelEnd();

    /// <summary>
    /// A set of popups and ads that open one another keeps its buttons, and each of them leads round. The loop must be
    /// closed: one frame with nothing over the screen, not even a popup on its way out, shows a way out.
    /// </summary>
    void CheckLoops()
    {
        if (showings.Count == 0)
            return;

        if (Situation.IsBare)
        {
            showings.Clear();
            return;
        }

        var most = 0;
        foreach (var count in showings.Values)
            most = Math.Max(most, count);
        if (most > mostComebacks)
            Comebacks.Held(mostComebacks = most);
        if (most <= MostComebacks)
            return;

        var set = showings.Where(showing => showing.Value > 1).Select(showing => showing.Key).ToList();
        var what = set.Count == 1 ? $"{set[0]} has opened" : $"{string.Join(", ", set[..^1])} and {set[^1]} have opened each other";
        throw FindingException.Stuck(
            $"{what} {most} times with no bare screen between, no level started or ended and no purchase.");
    }

    /// <summary>
    /// Every ad that the game shows is asked for by a press: a watch button, or the claim and the choices after a level,
    /// in the frame of the press. After a level there is at most one interstitial, and not before its interval has run
    /// since the last ad closed.
    /// </summary>
    void CheckAds()
    {
        var ad = Situation.Ads.Sheet;
        if (ad == lastAd)
            return;

        if (ad == null)
        {
            (lastAd, lastAdClosedAt) = (null, Clock.RealTime);
            return;
        }

        lastAd = ad;
        AnswerForwardPress();
        var kind = ad.IsRewarded ? "A rewarded ad" : "An interstitial";
        Count(kind, popup: null);
        if (clickFrame != Clock.Frame)
            throw FindingException.Broken($"{kind} opened that the game did not ask for.");
        if (!Offers.AsksForAd(clicked))
        {
            throw FindingException.Broken($"{kind} opened that the game did not ask for, "
                + $"on a press of {clicked?.Object.Name} on {clicked?.Object.GetInParents<PopupUI>()?.GetType().Name ?? "the screen"}.");
        }

        var view = clicked?.Object.GetInParents<PopupUI>();
        var isAfterLevel = !ad.IsRewarded && Offers.IsAfterLevel(clicked!);
        if (!isAfterLevel)
            return;

        CheckAdsRemoved();
        CheckQuietAfterPurchase();

        var (since, interval) = (Clock.RealTime - lastAdClosedAt, LevelTriggerData.Shared.TimeInterInterval);
        if (++interstitialsSinceLevelEnd > 1)
            throw FindingException.Broken($"A second interstitial opened after one level, from {view?.GetType().Name}.");
        if (since < interval)
            throw FindingException.Broken($"An interstitial opened {since:F1} s after the last ad, sooner than its {interval} s allow.");
    }
}
