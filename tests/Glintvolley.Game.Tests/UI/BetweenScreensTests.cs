/*
 * Records what is drawn while the game goes from one screen through the loading screen to the
 * next, and fails if a frame holds no text. SetOff brings the game to the starting point of a road
 * and returns the last button to tap, so that the recording begins only after the preparation.
 * GoHome serves the roads that start at home by putting a chosen level next.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>Every frame from one screen through the loading screen to the next shows something to read.</summary>
public sealed class BetweenScreensTests : SessionFixture
{
    /// <summary>
    /// The roads into a lesson or a popup depend on these levels being the ones that open them; the
    /// test checks that the expected popup came, so a change of level shows up there.
    /// </summary>
    const int ShuffleUnlock = 7;
    const int ChainLevel = 9;
    const int HardLevel = 11;

    /// <summary>
    /// These texts are also the case labels in SetOff and must match them exactly. Plain "Play at
    /// home" has no label and takes the default branch.
    /// </summary>
    public static TheoryData<string> Roads =>
    [
        "Play at home",
        "Play at home, into a hard level and its warning",
        "Play at home, into a new booster's lesson",
        "Play at home, into a new piece's popup",
        "Pause, Restart and its confirmation",
        "Pause, Leave and its confirmation, to the home screen",
    ];

    [Theory]
    [MemberData(nameof(Roads))]
    public void No_frame_between_two_screens_is_empty(string road)
    {
        var (press, destination, opening) = SetOff(road);

        List<Type> opened = [];
        void Note(PopupUI popup) => opened.Add(popup.GetType());
        // OnShow is static and outlives this test, so the handler is taken off again once the
        // frames are recorded.
        PopupUI.OnShow += Note;
        using var frames = new ShownFrames(Game.Host);
        Game.Tap(press);
        // Waiting for the loading screen first makes sure that the road really leads through it.
        // For the restart road the second wait alone would prove nothing, as the game is on the
        // destination's type of screen already.
        Game.RunUntil(() => Screen is LoadingScreen);
        Game.RunUntil(() => destination.IsInstanceOfType(Screen));
        // Goes on past the arrival so that the opening popup and the frames around it are recorded
        // as well.
        Game.Run(2.5f);
        PopupUI.OnShow -= Note;

        if (opening != null)
            Assert.Contains(opening, opened);

        // Index pairs each frame with its position, so the failure message can name the empty
        // frames.
        var empty = frames.Texts.Index().Where(frame => frame.Item.Count == 0).Select(frame => frame.Index).ToList();
        Assert.True(empty.Count == 0, $"Frames {string.Join(", ", empty)} of {frames.Frames.Count} show nothing to read.");
    }

    /// <returns>The button that sets off, the screen at the end, and the popup that the level opens with, if any.</returns>
    (string, Type, Type?) SetOff(string road)
    {
        switch (road)
        {
            case "Pause, Restart and its confirmation":
                Game.Enter(Easy, SettledLevel);
                Game.Tap("pause");
                Game.Tap("settings.restart");
                return ("leave.confirm", typeof(InGameScreenUI), null);

            case "Pause, Leave and its confirmation, to the home screen":
                Game.Enter(Easy, SettledLevel);
                Game.Tap("pause");
                Game.Tap("settings.leave");
                return ("leave.confirm", typeof(MainScreenUI), null);

            case "Play at home, into a hard level and its warning":
                // The same level number serves the default road. Here it is marked Hard, and that
                // mark is what brings the warning popup.
                GoHome(HardLevel, Easy.Numbered(HardLevel, LevelDifficult.Hard));
                return ("home.play", typeof(InGameScreenUI), typeof(PopupWarningDifficultLevel));

            case "Play at home, into a new booster's lesson":
                GoHome(ShuffleUnlock, Easy.Numbered(ShuffleUnlock));
                // Set after GoHome has played a level and come back, so that the lesson is still
                // to come when play is tapped.
                UserDataManager.FirstClaimShuffleBooster = false;
                return ("home.play", typeof(InGameScreenUI), typeof(PopupTutorialNewBooster));

            case "Play at home, into a new piece's popup":
                GoHome(ChainLevel, Easy.Numbered(ChainLevel));
                return ("home.play", typeof(InGameScreenUI), typeof(PopupTutorialNewFeature));

            default:
                GoHome(HardLevel, Easy.Numbered(HardLevel));
                return ("home.play", typeof(InGameScreenUI), null);
        }
    }

    /// <summary>Comes home from a level, with the given one next.</summary>
    void GoHome(int level, LevelConfig next)
    {
        GameDriver.ReplaceLevel(level, next);
        Game.Enter(Easy, SettledLevel);
        // The level is set before the way home, so that the home screen is built with it as the
        // next one to play.
        UserDataManager.Level = level;
        LevelManager.Instance.GoHome();
        WaitForHome();
        Game.Run(1);
    }
}
