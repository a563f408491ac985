namespace Glintvolley.Runtime;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line of the log. <see cref="Fault"/> is set only for an exception that nothing handled.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Fault = null);

/// <summary>The run's log. Any thread may write; listeners are called on the thread that wrote.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Debug(string message) => Written?.Invoke(new(LogLevel.Debug, message));

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Reports an exception that escaped from a component, routine or callback: always a defect.</summary>
    public static void Fault(Exception exception) => Written?.Invoke(new(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }
}
