namespace Glintvolley.Dev;

// Input: the monkey's presses and taps arrive, and wherever the player waits there is a way forward that can be taken.
sealed partial class Watchdog
{
    /// <summary>Frames for a tap on a gun to send it: the game takes it in the frame of the tap.</summary>
    const int TapFrames = 2;

    static readonly Limit TapSends = new("A tap sends its gun", (double)TapFrames / Clock.StepsPerSecond);

    /// <summary>From a settled screen to a way forward that can be pressed. Clean play has gone 1.5 s without one.</summary>
    const int ForwardSeconds = 4;

    /// <summary>From a press on a way forward to leaving the view it was pressed on. Clean play has taken 2 s.</summary>
    const int PressedForwardSeconds = 5;

    /// <summary>The buttons that lead on from where the player waits: a level, the next one, or home.</summary>
    static readonly string[] PlayButtons = ["home.play"];
    static readonly string[] WonButtons = ["win.claim", "win.double"];
    static readonly string[] LostButtons = ["level.retry", "close"];

    /// <summary>A button that the monkey pressed while the game called it pressable, until it takes the click.</summary>
    static Button? pendingPress;

    static long pressFrame;

    /// <summary>
    /// Where the pressed button was. One that moved under the press, or that a sheet covered in the frame of the press, was
    /// missed fairly.
    /// </summary>
    static Vector2 pressPoint;

    /// <summary>The window's size at the last step. A new size is laid out in the next frame, after its input.</summary>
    static Vector2Int steppedSize;

    /// <summary>A gun that the game would send out, tapped by the monkey, and where it was.</summary>
    static (Gun Gun, GunPosCurrent Place, long Frame)? pendingTap;

    /// <summary>The way forward last pressed, while the view it was pressed on is still in front.</summary>
    (Button Button, object View)? forwardPress;

    long forwardFrame;

    /// <summary>The ads whose failures to show are heard. Each run makes its own.</summary>
    IAdMediation? heardAds;

    IEnumerable<Rule> InputRules() =>
    [
        new(FindingKind.Stuck, 2 * Long, "No button can be pressed", HasNoButton) { Cause = () => Situation.TopPopup },
        new(FindingKind.Stuck, ForwardSeconds, "No way forward can be pressed", IsWayForwardShut)
        {
            Cause = WaitingView,
            Describe = () => $"{string.Join(" or ", ForwardButtons(WaitingView()))} on {Name(WaitingView())} cannot be "
                + $"pressed, with {RangeInvariant.Holdings}",
        },
        new(FindingKind.Stuck, PressedForwardSeconds, "A way forward was pressed and led nowhere", IsForwardPressIgnored)
        {
            Cause = () => forwardPress?.Button,
            Describe = () => $"{forwardPress?.Button.Object.Name} on {Name(forwardPress?.View)} was pressed and led nowhere",
        },
    ];

    /// <summary>The monkey is about to press a button that can be pressed: its handler must run in the frame of the press.</summary>
    public static void NotePress(Button button)
    {
        if (!IsResizing)
            (pendingPress, pressFrame, pressPoint) = (button, Clock.Frame, button.Box.DisplayRect.Centre);
    }

    /// <summary>
    /// The monkey is about to tap a gun. When the game itself would send that gun out, as the bot asks it, the tap must
    /// send it.
    /// </summary>
    public static void NoteTap(Gun gun)
    {
        pendingTap = null;
        if (IsResizing || LevelController.Existing is not { } level || !IsInLevel || State != GameState.Playing
            || Situation.TopPopup != null || Situation.IsSheetOpen || Situation.ArmedBooster != null
            || BoosterManager.BlocksGunTaps || BoosterManager.IsHandRunning)
            return;

        var point = Camera.Main!.WorldToDisplay(gun.TapPoint);
        var hit = UserInput.FirstHit<Gun>(Camera.Main.RayThrough(point), LayerMask.Of(ConstantGame.Layer.GUN));
        if (!UIPointer.IsOverUI(point) && Display.SafeArea.Contains(point) && (hit is null || hit == gun)
            && Bot.Choices(level).Contains(gun))
            pendingTap = (gun, gun.GunPosCurrent, Clock.Frame);
    }

    /// <summary>Looks after every step, as a press is answered in the frame that takes it.</summary>
    static void CheckInputArrived()
    {
        steppedSize = Display.WindowSize;
        if (pendingPress is { } button && Clock.Frame > pressFrame)
        {
            pendingPress = null;
            var view = button.Object.GetInParents<PopupUI>() ?? (Component?)button.Object.GetInParents<ScreenUI>();
            if (button.IsAlive && button.Box.DisplayRect.Centre == pressPoint && Situation.CanBePressed(button))
                throw FindingException.Broken($"A press on {button.Object.Name} on {Name(view)}, which could be pressed, did nothing.");
        }

        if (pendingTap is not var (gun, place, frame))
            return;

        if (!gun.IsAlive || gun.GunPosCurrent != place || gun.IsMovingToSlot()
            || LevelController.Existing?.ConveyorController.Guns.Contains(gun) == true)
        {
            pendingTap = null;
            TapSends.HeldSteps(Clock.Frame - frame);
        }
        else if (Clock.Frame > frame + TapFrames)
        {
            pendingTap = null;
            throw FindingException.Broken($"A tap on {Situation.Describe(gun)} sent nothing, though the game would send it.");
        }
    }

    static bool IsResizing => Display.WindowSize != steppedSize;

    bool HasNoButton() => !look.WasClicked && IsAtRest && !look.CanPress;

    /// <summary>Where the player waits for a way forward, once nothing comes or goes over it.</summary>
    static object? WaitingView()
    {
        if (!IsAtRest || UIManager.Instance.UIBlock.IsActive || Situation.IsSheetOpen)
            return null;
        if (Situation.Screen is MainScreenUI && Situation.IsBare)
            return Situation.Screen;
        if (Situation.TopPopup is PopupWin or PopupLose && UIManager.Instance.Popups.All(popup => popup.isShowing || !popup.Object.IsActive))
            return Situation.TopPopup;
        return null;
    }

    static string[] ForwardButtons(object? view) => view switch
    {
        MainScreenUI => PlayButtons,
        PopupWin => WonButtons,
        PopupLose => LostButtons,
        _ => [],
    };

    /// <summary>
    /// At home, the play button may lie on another page of the scroller, and is still to be found; in a popup, one of the
    /// ways on must be pressable.
    /// </summary>
    static bool IsWayForwardShut()
    {
        var view = WaitingView();
        if (view == null)
            return false;

        var names = ForwardButtons(view);
        var buttons = ((Component)view).Object.GetAllBelow<Button>().Where(button => names.Contains(button.Object.Name)).ToList();
        return view is MainScreenUI
            ? !buttons.Exists(button => button.Interactable && button.IsRunning)
            : !buttons.Exists(Situation.CanBePressed);
    }

    /// <summary>Other presses on the same view do not make up for a way forward that led nowhere.</summary>
    void NoteForwardPress(Button button)
    {
        if (WaitingView() is { } view && ForwardButtons(view).Contains(button.Object.Name))
            (forwardPress, forwardFrame) = ((button, view), Clock.Frame);
    }

    /// <summary>A popup or an ad that opens in the frame of the press answers it, if only with a notice that says why not.</summary>
    void AnswerForwardPress()
    {
        if (forwardFrame == Clock.Frame)
            forwardPress = null;
    }

    /// <summary>
    /// An ad that was ready when the player pressed may still fail to show. The game then leaves the player where they
    /// were, with the view's other ways on, and the press has had its answer.
    /// </summary>
    void HearAdFailures()
    {
        var ads = Platform.Get<IAdMediation>();
        if (ads == heardAds)
            return;

        heardAds = ads;
        ads.Interstitial.DisplayFailed += _ => forwardPress = null;
        ads.Rewarded.DisplayFailed += _ => forwardPress = null;
    }

    bool IsForwardPressIgnored()
    {
        if (forwardPress is not var (_, view))
            return false;

        // What the player does meanwhile, on top of the view, does not make up for a press that led nowhere.
        var isStill = view is PopupUI popup ? popup.isShowing : Situation.Screen == view;
        if (!isStill)
            forwardPress = null;
        return isStill;
    }

    static string Name(object? view) => view?.GetType().Name ?? "an overlay";
}
