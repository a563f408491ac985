namespace Glintvolley.Runtime;

/// <summary>A component that holds work which quitting would lose, and so may ask the person before the window closes.</summary>
public interface IQuitGuard
{
    /// <summary>
    /// The person asks to close the window. True keeps the run going while this asks them; it then ends the run itself,
    /// with <see cref="App.QuitSoon"/>, or lets it go on.
    /// </summary>
    bool HoldQuit();
}
