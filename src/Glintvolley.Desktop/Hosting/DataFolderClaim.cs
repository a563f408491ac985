namespace Glintvolley.Desktop;

/// <summary>
/// Holds the data folder for one run. A second run on the same folder would wipe the first one's log and save over its
/// progress, so it does not start. The claim is a lock that the system lets go of when the process ends, however it ends.
/// </summary>
sealed class DataFolderClaim : IDisposable
{
    /// <summary>The empty file that is locked. It stays in the folder between runs.</summary>
    public const string FileName = "running.lock";

    readonly FileStream? held;

    DataFolderClaim(FileStream? held) => this.held = held;

    /// <summary>How the system refuses a lock that another run holds; any other failure says nothing of other runs.</summary>
    static int HeldElsewhere { get; } =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <exception cref="CannotStartException">
    /// The folder is a file or lies in one, another run holds it, or its lock file can be neither written nor read.
    /// </exception>
    public static DataFolderClaim Take(string folder)
    {
        if (FileOnTheWay(folder) is { } file)
        {
            throw new CannotStartException($"Glintvolley cannot keep its data in {folder}: "
                + $"{(file == folder ? "it" : file)} is a file, not a folder. Name a folder with --data.");
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(Lock(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException error) when (error.HResult == HeldElsewhere)
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // A read-only folder, or a lock file of another user's run: a descriptor for reading takes the same lock.
            return new(LockForReading(folder, path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is no lock file and none can be made, so this run can write nothing there to spoil another's.
            return new(null);
        }
    }

    public void Dispose() => held?.Dispose();

    static FileStream Lock(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None);

    static FileStream LockForReading(string folder, string path)
    {
        try
        {
            return Lock(path, FileMode.Open, FileAccess.Read);
        }
        catch (IOException error) when (error.HResult == HeldElsewhere)
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var why = error is UnauthorizedAccessException ? "this user may neither write nor read it" : error.Message.TrimEnd('.');
            throw new CannotStartException($"Glintvolley cannot lock {path}: {why}, so another run on {folder} "
                + "could not be kept out. Remove that file, or start this one with another folder: --data DIR.");
        }
    }

    static CannotStartException AlreadyRunning(string folder) => new(
        $"Glintvolley is already running on the data folder {folder}. "
            + "Close that game or editor first, or start this one with another folder: --data DIR.");

    /// <summary>The folder itself, or the nearest folder above it, where that is a file.</summary>
    static string? FileOnTheWay(string folder)
    {
        for (var place = folder; !string.IsNullOrEmpty(place); place = Path.GetDirectoryName(place))
        {
            if (File.Exists(place))
                return place;
        }

        return null;
    }
}
