namespace Glintvolley.Runtime;

/// <summary>Why a file of the data folder cannot be written, in words for the player rather than for a programmer.</summary>
public static class StorageWords
{
    public const string ReadOnly = "the data folder or the file is read-only";

    /// <summary>The system's number for a write to a file system that is mounted read-only.</summary>
    const int ReadOnlyFileSystem = 30;

    /// <summary>The reason, for an error of the file system.</summary>
    public static string Fault(Exception error) => error switch
    {
        UnauthorizedAccessException => ReadOnly,
        IOException { HResult: ReadOnlyFileSystem } => ReadOnly,
        IOException when error.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => error.Message.TrimEnd('.'),
    };
}
