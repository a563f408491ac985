namespace Glintvolley.Game;

// A queue of steps that run one after another before a level is played.
public sealed partial class LevelManager
{
    readonly SortedList<int, IFlowExecute> queueFlowStartGame = [];

    /// <summary>Queues a step in place of any of the same priority. A negative priority stands for the queue's length.</summary>
    public void InjectToFlowStartGame(IFlowExecute step, int priority) =>
        queueFlowStartGame[priority < 0 ? queueFlowStartGame.Count : priority] = step;

    /// <summary>Runs the queued steps one after another, lowest priority first, and then lets the level play.</summary>
    public void ExecuteNextFlowStep()
    {
        if (queueFlowStartGame.Count == 0)
        {
            DoneFlowStartGame();
            return;
        }

        var step = queueFlowStartGame.GetValueAtIndex(0);
        queueFlowStartGame.RemoveAt(0);
        step.Execute(ExecuteNextFlowStep);
    }

    public void DoneFlowStartGame()
    {
        Log.Info("Done");
        GameManager.SetGameState(GameState.Playing);
    }
}
