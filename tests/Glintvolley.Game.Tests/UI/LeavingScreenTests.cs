using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>
/// From the moment a screen begins to go it takes no press, so that nothing it would open can come up over the next one.
/// Each road is followed frame by frame, from the press that sets it off until the next screen is there.
/// </summary>
public sealed class LeavingScreenTests : BoosterFixture
{
    public static TheoryData<string> Roads =>
    [
        "a retry's refill, as a super gun's effect ends",
        "a lost level's retry and refill",
        "a refill from Play at home",
        "Play at home",
        "a win's coins, on to the next level",
        "a win's coins, home",
    ];

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_screen_on_its_way_out_takes_no_press(string road)
    {
        var (leaving, arrived) = SetOff(road);

        for (var frame = 0; !arrived(); frame++)
        {
            Assert.True(frame < 10 * 60, "The road never came to its end.");
            var pressable = Pressable(leaving);
            Assert.True(pressable.Count == 0, $"Frame {frame}: {string.Join(", ", pressable)} takes a press.");
            Game.Host.Step();
        }

        // Nor does anything that it opened come up over the next one.
        Game.Run(1);
        Assert.DoesNotContain(UIManager.Instance.Popups, popup => popup.isShowing && popup.Covers);
    }

    (ScreenUI Leaving, Func<bool> Arrived) SetOff(string road)
    {
        switch (road)
        {
            case "a retry's refill, as a super gun's effect ends":
                Enter(Plain);
                SetLives(0);
                SetCoins(1000);
                Fire(0, 0);
                Game.Tap("retry");
                Game.Tap("leave.confirm");

                // The effect ends, and the bar comes back up from below the display, while the hearts fly.
                Game.Run(0.8f);
                return Press("refill.confirm", Reaches<InGameScreenUI>());

            case "a lost level's retry and refill":
                Game.Enter(Losable, SettledLevel);
                Lose();
                SetLives(0);
                SetCoins(1000);
                Game.Tap("close");
                Game.Tap("level.retry");
                return Press("refill.confirm", Reaches<InGameScreenUI>());

            case "a refill from Play at home":
                GoHome();
                SetLives(0);
                SetCoins(1000);
                Game.Tap("home.play");
                return Press("refill.confirm", Reaches<InGameScreenUI>());

            case "Play at home":
                GoHome();
                return Press("home.play", Reaches<InGameScreenUI>());

            case "a win's coins, on to the next level":
                Game.Enter(Easy);
                Win();
                return Press("win.claim", Reaches<InGameScreenUI>());

            default:
                Game.Enter(Easy, SettledLevel);
                Win();
                return Press("win.claim", Reaches<MainScreenUI>());
        }
    }

    (ScreenUI, Func<bool>) Press(string button, Func<bool> arrived)
    {
        var leaving = Screen!;
        Game.Tap(button);
        return (leaving, arrived);
    }

    /// <summary>The road has come through a loading screen to a screen of this type.</summary>
    static Func<bool> Reaches<T>() where T : ScreenUI
    {
        var loaded = false;
        return () => (loaded |= Screen is LoadingScreenBase) && Screen is T;
    }

    void GoHome()
    {
        Game.Enter(Losable, SettledLevel);
        LevelManager.Instance.GoHome();
        WaitForHome();
        Game.Run(1);
    }

    /// <summary>
    /// The buttons of the screen that is leaving which a press anywhere on them would reach; and while a loading screen is
    /// up, every button at all.
    /// </summary>
    static List<string> Pressable(ScreenUI leaving) =>
    [
        .. Scenes.FindAll<Button>()
            .Where(button => button.IsRunning && (Screen is LoadingScreenBase || button.Object.GetInParents<ScreenUI>() == leaving))
            .Where(button => button.Object.GetInParents<DebugPanel>() == null)
            .Where(button => PointsOn(button.Box.DisplayRect).Any(point => UIPointer.PressTarget(point) == button.Object))
            .Select(button => button.Object.GetInParents<VisualCountBooster>()?.Booster.TypeName ?? button.Object.Name),
    ];

    static IEnumerable<Vector2> PointsOn(Rect rect)
    {
        yield return rect.Centre;
        foreach (var corner in (Vector2[])[rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)])
            yield return Vector2.Lerp(rect.Centre, corner, 0.8f);
    }
}
