using System.Text.RegularExpressions;

namespace Glintvolley.Dev;

/// <summary>
/// Each booster button of a level in view that shows no lock shows on its badge the count that the player's data holds: the figure,
/// "99+" above it, and a plus in place of a figure when none is left.
/// </summary>
sealed partial class BoosterBadgeInvariant : IInvariant
{
    const int StepsBetweenLooks = 30;

    /// <summary>How long a badge may be wrong. A booster's use and a purchase redraw it in their frame.</summary>
    const int Seconds = 2;

    static readonly Limit Wrong = new("A badge shows another count than is owned", Seconds);

    const int LargestCountShown = 99;

    readonly Dictionary<VisualCountBooster, long> wrongSince = [];

    InGameScreenUI? screen;

    List<VisualCountBooster> buttons = [];

    long steps;

    /// <summary>
    /// Counts only the frames in which the game's time runs and no ad covers the bar. A list of rewards keeps the counts
    /// that it gives back until it has closed, and the debug panel redraws the badges as the game does.
    /// </summary>
    public void Check()
    {
        if (Clock.TimeScale == 0 || Situation.IsAdOpen || ++steps % StepsBetweenLooks != 0 || UIManager.Existing == null)
            return;

        if (UIManager.Instance.CurrentScreen is not InGameScreenUI { Object.IsActive: true } shown
            || BoosterManager.Existing is not { HoldsCounts: false }
            || UIManager.Instance.Popups.Any(static popup => popup is PopupReceiveReward or PopupAds && popup.Object.IsActive))
        {
            wrongSince.Clear();
            return;
        }

        if (shown != screen)
            (screen, buttons) = (shown, [.. shown.Object.GetAllBelow<VisualCountBooster>()]);

        foreach (var button in buttons)
        {
            if (Fault(button) is not { } fault)
            {
                wrongSince.Remove(button);
                continue;
            }

            var since = wrongSince.TryAdd(button, steps) ? steps : wrongSince[button];
            Wrong.HeldSteps(steps - since);
            if (steps - since > Seconds * Clock.StepsPerSecond)
                throw FindingException.Broken($"The {Name(button)} badge on InGameScreenUI {fault}.");
        }
    }

    /// <summary>What is wrong with a badge in view, if anything.</summary>
    static string? Fault(VisualCountBooster button)
    {
        // The bar shows the locks as they stood when the level started, while a win moves the level reached on.
        if (!button.Object.IsActive || !ShowsUnlocked(button.Object) || Tween.IsAnimating(button))
            return null;

        var count = Count(button.Booster.BoosterType);
        var shown = button.Object.GetAllBelow<Label>().Where(label => label.Object.IsActive).Select(label => label.Text)
            .FirstOrDefault(text => BadgeFigure().IsMatch(text));
        var due = count <= 0 ? null : count > LargestCountShown ? $"{LargestCountShown}+" : $"{count}";
        return shown == due ? null : $"shows {shown ?? "a plus"} though {count} are owned";
    }

    /// <summary>The face of an unlocked booster is in view, not its lock.</summary>
    static bool ShowsUnlocked(SceneObject item) =>
        item.Children.Any(child => child.Name == "Unlocked" && child.IsActive || child.IsActive && ShowsUnlocked(child));

    static int Count(BoosterType type) => type switch
    {
        BoosterType.ADD_DISC => UserDataManager.AddTrayBooster,
        BoosterType.SHUFFLE_GUN => UserDataManager.ShuffleBooster,
        BoosterType.HAND_TOUCH => UserDataManager.HandBooster,
        _ => UserDataManager.MagnetBooster,
    };

    static string Name(VisualCountBooster button) =>
        Localisation.Get(BoosterDataSO.Shared.GetBoosterItemData(button.Booster.BoosterType)!.title);

    [GeneratedRegex("^[0-9]+\\+?$")]
    private static partial Regex BadgeFigure();
}
