using Serilog;
using Serilog.Core;
using Serilog.Events;
using Log = Glintvolley.Runtime.Log;

namespace Glintvolley.Desktop;

/// <summary>
/// Writes this run's log to game.log, in place of the last run's. A full file rolls on into game_001.log, game_002.log and
/// so on, of which the newest few are kept: a flood of warnings then costs the oldest lines, never the ones after it.
/// Once the log cannot be written, as on a full or read-only disk, that is said on the terminal, and the warnings and
/// errors that follow go there too.
/// </summary>
sealed class LogFile : IDisposable, ILoggingFailureListener
{
    public const string FileName = "game.log";

    /// <summary>The files that a log rolls on into, beside <see cref="FileName"/>.</summary>
    public const string RolledFiles = "game_*.log";

    const string LineFormat = "{Timestamp:HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}";
    const long LargestBytes = 32 << 20;
    const int KeptFiles = 4;

    readonly Logger logger;
    readonly string path;
    bool echoesTrouble;

    /// <param name="echoesTrouble">Warnings and errors go to the terminal as well.</param>
    /// <param name="largestBytes">The size at which a file of the log is full.</param>
    public LogFile(string folder, bool echoesTrouble, long largestBytes = LargestBytes)
    {
        this.echoesTrouble = echoesTrouble;
        var configuration = new LoggerConfiguration().MinimumLevel.Debug();
        path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, []);
            Array.ForEach(Directory.GetFiles(folder, RolledFiles), File.Delete);
            configuration.WriteTo.Fallible(sink => sink.File(
                path,
                outputTemplate: LineFormat,
                fileSizeLimitBytes: largestBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: KeptFiles), this);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The terminal is the only place left to say so.
            Console.Error.WriteLine($"Glintvolley cannot write to {folder}, so progress may not be saved: {StorageWords.Fault(error)}.");
            this.echoesTrouble = true;
        }

        logger = configuration.CreateLogger();
        Log.Written += Write;
    }

    /// <summary>Warnings and errors go to the terminal as well as to the file.</summary>
    public bool EchoesTrouble => echoesTrouble;

    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            logger.Dispose();
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"The end of the log was lost: {error.Message}");
        }
    }

    /// <summary>Called inside the write that failed. A log that has only grown to its limit is no trouble.</summary>
    public void OnLoggingFailed(
        object sender, LoggingFailureKind kind, string message, IReadOnlyCollection<LogEvent>? events, Exception? exception)
    {
        if (echoesTrouble || exception == null)
            return;

        Console.Error.WriteLine(
            $"Glintvolley cannot write its log to {path}, so progress may not be saved: {StorageWords.Fault(exception)}.");
        echoesTrouble = true;
    }

    void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Debug => LogEventLevel.Debug,
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        logger.Write(level, entry.Fault, "{Text:l}", entry.Message);
        if (echoesTrouble && entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
    }
}
