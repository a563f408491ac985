/*
 * Poses the debug mode's views inside a running level. InLevel enters a 20 by 20 level, turns
 * cheating on, performs the exhibit's own action and runs one more second, so that the action's
 * results are on screen.
 */
namespace Glintvolley.Dev;

/// <summary>The debug mode's panel, log viewer and frame rate.</summary>
sealed class DebugExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        InLevel(nameof(DebugPanel), game =>
        {
            game.Tap("debug.title");
            game.Tap("debug.adsOff");
            Scenes.FindAll<DebugPanel>().Single().inputField.Number = 120;
        }),
        InLevel(nameof(LogViewer), game =>
        {
            Log.Warning("A warning is yellow.");
            Log.Error("An error is red, and a line that is too long for the width of the sheet goes on in the next one.");
            game.Tap("debug.log");
        }),
        InLevel(nameof(ShowFps), _ =>
        {
            // Hands the counter two seconds of frames that each last exactly one clock step, so
            // the rate shown doesn't depend on the machine's speed.
            for (var frame = 0; frame < 2 * Clock.StepsPerSecond; frame++)
                GameManager.Instance.fps.AddFrame(Clock.Step);
        }),
    ];

    static Exhibit InLevel(string name, Action<GameDriver> act) => new(name, device =>
    {
        var game = new GameDriver(device);
        game.Enter(SampleLevels.Rings(20, 20));
        // This comes before act, whose taps aim at the debug mode's own controls.
        TestManager.IsCheating = true;
        TestManager.Instance.UpdateState();
        act(game);
        game.Run(1);
        return game;
    });
}
