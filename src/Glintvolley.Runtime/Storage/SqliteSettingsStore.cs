using Microsoft.Data.Sqlite;

namespace Glintvolley.Runtime;

/// <summary>
/// Stored settings in a SQLite file. Trouble with the file never stops a run: a damaged one is set aside, and one that
/// cannot be read is left untouched, so that a fresh start is never saved over the player's real progress.
/// </summary>
public sealed class SqliteSettingsStore(string folder) : ISettingsStore
{
    public const string FileName = "stored-settings.db";

    const int SqlError = 1, ReadOnly = 8, Corrupt = 11, Full = 13, CantOpen = 14, NotADatabase = 26;
    const int BusySeconds = 1;

    static readonly string[] FileSuffixes = ["-wal", "-shm", "-journal", ""];

    readonly string path = Path.Combine(folder, FileName);
    SqliteConnection? connection;
    bool unreadable;
    bool failing;

    public IReadOnlyDictionary<string, object> Load()
    {
        try
        {
            return ReadOrSetAside();
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            Dispose();
            unreadable = true;
            Log.Error($"{path} cannot be read, so nothing will be saved in this run: {Fault(error)}.");
            return new Dictionary<string, object>();
        }
    }

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        if (unreadable)
            return false;

        try
        {
            Write(changes);
            failing = false;
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            // One line for a spell of failures: more would only fill the disk further.
            if (!failing)
                Log.Error(WriteFailure(error));
            failing = true;
            Dispose();
        }

        return !failing;
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Why the file cannot be used, in the player's words where SQLite's are a programmer's.</summary>
    static string Fault(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: ReadOnly or CantOpen } => StorageWords.ReadOnly,
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        _ => StorageWords.Fault(error),
    };

    /// <summary>A full disk may have room again at the next save; a read-only folder will not turn writable by itself.</summary>
    string WriteFailure(Exception error) => Fault(error) is var why && why == StorageWords.ReadOnly
        ? $"{path} cannot be written, so progress is not saved: {why}."
        : $"{path} cannot be written; the changes wait for the next save: {why}.";

    static bool IsStorageFailure(Exception error) => error is SqliteException or IOException or UnauthorizedAccessException;

    Dictionary<string, object> ReadOrSetAside()
    {
        try
        {
            return File.Exists(path) ? Read() : [];
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
        {
            Log.Error($"{path} is damaged ({Reason.Of(error)}) and is set aside as {SetAside()}.");
            return [];
        }
    }

    Dictionary<string, object> Read()
    {
        if (Scalar("PRAGMA quick_check(1)") is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        var values = new Dictionary<string, object>();
        if (Scalar("SELECT 1 FROM sqlite_schema WHERE name = 'settings'") == null)
            return values;

        using var select = Command("SELECT key, value FROM settings WHERE key NOTNULL");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            if (rows.GetValue(1) is (long or double or string) and var value)
                values[rows.GetString(0)] = value;
        }

        return values;
    }

    void Write(IReadOnlyDictionary<string, object?> changes)
    {
        Directory.CreateDirectory(folder);
        Scalar("BEGIN IMMEDIATE; CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)");
        foreach (var (key, value) in changes)
        {
            // SQLite has no form for NaN, so that reads as the key's default in the next run.
            var removes = value is null or double.NaN;
            using var command = Command(
                removes ? "DELETE FROM settings WHERE key = $key" : "REPLACE INTO settings VALUES ($key, $value)");
            command.Parameters.AddWithValue("$key", key);
            if (!removes)
                command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }

        Scalar("COMMIT");
    }

    /// <summary>Moves the database and its journals to a name that no earlier damaged one has.</summary>
    string SetAside()
    {
        Dispose();
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}")
            .First(name => !Path.Exists(name));
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, aside + suffix);
        return Path.GetFileName(aside);
    }

    object? Scalar(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(string sql)
    {
        if (connection == null)
        {
            var options = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds };
            connection = new SqliteConnection(options.ConnectionString);
            connection.Open();

            // A rollback journal, unlike a write-ahead log, leaves the one file whole after each commit, and readable
            // on a disk that cannot be written.
            Scalar("PRAGMA journal_mode = TRUNCATE; PRAGMA synchronous = FULL");
        }

        return new SqliteCommand(sql, connection);
    }
}
