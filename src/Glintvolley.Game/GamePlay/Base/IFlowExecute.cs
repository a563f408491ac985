namespace Glintvolley.Game;

/// <summary>A step of the queue that runs before a level is played.</summary>
public interface IFlowExecute
{
    /// <summary>Does the step's work, and calls back when it is done.</summary>
    void Execute(Action callback);
}
