namespace Glintvolley.Runtime;

/// <summary>Why a file of the data folder cannot be written, in words for the player rather than for a programmer.</summary>
public static class StorageWords
{
    public const string ReadOnly = "the data folder or the file is read-only";

    const string DiskFull = "the disk is full";

    /// <summary>The system's number for a write to a file system that is mounted read-only.</summary>
    const int ReadOnlyFileSystem = 30;

    /// <summary>The reason, for an error of the file system.</summary>
    public static string Fault(Exception error) => error switch
    {
        UnauthorizedAccessException => ReadOnly,
        IOException { HResult: ReadOnlyFileSystem } => ReadOnly,
        IOException when error.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => DiskFull,
        _ => Reason.Of(error),
    };

    /// <summary>
    /// The reason, for an error of the file system at that path, in words that name what is wrong there. The system's own
    /// words name the file it was writing, which may be a save's temporary one. Another error keeps its own message.
    /// </summary>
    public static string Fault(Exception error, string path) => error switch
    {
        DirectoryNotFoundException => $"the folder {Path.GetDirectoryName(path)} is not there",
        FileNotFoundException => $"there is no file {path}",
        UnauthorizedAccessException => $"this user may not open {path}",
        IOException { HResult: ReadOnlyFileSystem } => $"{Path.GetDirectoryName(path)} is on a read-only disk",
        IOException when error.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => DiskFull,
        _ => error.Message,
    };
}
