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

    /// <exception cref="CannotStartException">The folder is a file or lies in one, or another run holds it.</exception>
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
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            // A folder that cannot be written is no danger to another run, and the log says what it costs.
            return new(null);
        }
        catch (IOException) when (Directory.Exists(folder) && File.Exists(path))
        {
            throw new CannotStartException($"Glintvolley is already running on the data folder {folder}. "
                + "Close that game or editor first, or start this one with another folder: --data DIR.");
        }
        catch (IOException)
        {
            return new(null);
        }
    }

    public void Dispose() => held?.Dispose();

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
