/*
 * Picks a button by name or at random and taps its centre through the host, as a pointer would.
 * The picks return null when no button can be pressed, and Press takes that null and does nothing,
 * so callers chain picks with ?? and pass the result straight on. Press also writes the move to
 * the journal and tells the watchdog which press to expect.
 */
namespace Glintvolley.Dev;

// Finding buttons and pressing them.
sealed partial class Monkey
{
    const float WayHomeSeconds = 120;
    const int DebugGestureTaps = 7;
    const int StepsOfPurchase = 24;

    /// <summary>
    /// The order of the names gives no priority: the first pressable match in the order of
    /// Situation.Buttons wins.
    /// </summary>
    static Button? ButtonNamed(params string[] names) => Situation.Buttons
        .Where(button => names.Contains(button.Object.Name))
        .FirstOrDefault(Situation.CanBePressed);

    Button? AnyButton()
    {
        var buttons = Situation.Buttons.ToArray();
        random.Shuffle(buttons);
        return buttons.FirstOrDefault(Situation.CanBePressed);
    }

    void PressAnyButton()
    {
        var button = AnyButton();
        var isDebugGesture = button?.Object.Name == "bug" && random.OneIn(6);
        Press(button, times: isDebugGesture ? DebugGestureTaps : random.Pick(1, 1, 1, 2, 3));
    }

    void PressBooster()
    {
        if (UIManager.Instance.CurrentScreen is InGameScreenUI)
            Press(random.Pick(game.BoosterBar.Buttons).Button);
    }

    /// <summary>The presses after the first land on whatever is in that place by then.</summary>
    void Press(Button? button, int times = 1)
    {
        if (button == null)
            return;

        var name = button.Object.GetInParents<VisualCountBooster>()?.Booster.TypeName ?? button.Object.Name;
        var view = button.Object.GetInParents<PopupUI>() ?? (Component?)button.Object.GetInParents<ScreenUI>();
        Note($"presses {name} on {view?.GetType().Name ?? "an overlay"}{(times > 1 ? $", {times} times" : "")}");
        // Noted before the tap, since the click clears the pending press; a button that cannot be
        // pressed now owes no answer.
        if (Situation.CanBePressed(button))
            Watchdog.NotePress(button);
        var point = button.Box.DisplayRect.Centre;
        for (var i = 0; i < times; i++)
        {
            Host.Step(i == 0 ? 0 : random.Next(StepsPerThought));
            Host.Tap(point);
        }

        // The few frames between paying and the grant are where a mishap costs the most.
        if (name == "store.buy" && random.OneIn(3))
        {
            Host.Step(random.Next(StepsOfPurchase));
            random.Pick<Action>(UpsetService, () => Restart(kill: true))();
        }
    }

    /// <summary>Closes, folds the debug sheet, leaves and gives up until the home screen is clear.</summary>
    void FindTheWayHome()
    {
        Note("heads for home");
        var giveUpAt = Seconds + WayHomeSeconds;
        // An update hold ends the loop too, so a return does not prove that the home screen was
        // reached.
        while (!Situation.IsAtHome && !Situation.IsHeldForUpdate)
        {
            if (Seconds > giveUpAt)
                throw FindingException.Stuck($"The home screen was not reached in {WayHomeSeconds} s of trying.");

            // Leaving comes before closing: were "close" tried first, it could shut the very popup
            // that offers the way out.
            Press(ButtonNamed("leave.confirm", "settings.leave")
                ?? ButtonNamed("close", "arrow-up", "pause", "store.cancel", "review.later")
                ?? AnyButton());
            Host.Step(2 * StepsPerThought);
        }
    }
}
