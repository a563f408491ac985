/*
 * Checks that the settings store keeps values in its SQLite file through restarts, damage, failed
 * commits, locks and crashes. Save and Load each open a store of their own and dispose of it, so
 * what Load gives has been through the file. Execute works beside the store on a plain connection,
 * to take a lock, add a trigger or leave a transaction open. A store is loaded before a commit is
 * tried on it.
 */
using Microsoft.Data.Sqlite;

namespace Glintvolley.Runtime.Tests;

public sealed class SqliteSettingsStoreTests : EmptySceneTest
{
    string Folder => Host.Device.DataFolder;

    string DatabasePath => Path.Combine(Folder, SqliteSettingsStore.FileName);

    [Fact]
    public void Values_keep_their_types_through_changes_removals_and_a_restart()
    {
        // As a key this would end a quoted SQL literal and drop the table if it were pasted into a
        // statement.
        const string Hostile = "'; DROP TABLE settings; --";
        Save(new() { ["int"] = 1L, ["float"] = 2.0, ["text"] = "007", ["gone"] = 1L, ["nan"] = double.NaN });
        // A null removes its key, so "gone" is missing below. So is "nan", though the commit that
        // held it succeeded.
        Save(new() { ["int"] = long.MaxValue, ["gone"] = null, [Hostile] = "ü\0€" });

        Assert.Equal(
            new Dictionary<string, object> { ["int"] = long.MaxValue, ["float"] = 2.0, ["text"] = "007", [Hostile] = "ü\0€" },
            Load());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_set_aside_each_time_and_saving_goes_on(int damageFrom)
    {
        // The second round shows that a later damaged file gets the next number and does not
        // replace the first. Damage from 0 destroys the file's header, and from 4096 it spares the
        // first 4096 bytes.
        for (var number = 1; number <= 2; number++)
        {
            Save(new() { ["level"] = 12L });
            var bytes = File.ReadAllBytes(DatabasePath);
            bytes.AsSpan(damageFrom).Fill(0x5A);
            File.WriteAllBytes(DatabasePath, bytes);

            Save(new() { ["fresh"] = 1L });

            Assert.Equal(["fresh"], Load().Keys);
            Assert.Equal(bytes, File.ReadAllBytes($"{DatabasePath}.damaged-{number}"));
            Assert.Equal(number, Host.Logged.Count(entry => entry.Level == LogLevel.Error));
            Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains(".)"));
        }
    }

    [Fact]
    public void A_commit_that_fails_half_way_changes_nothing_is_logged_once_and_can_be_tried_again()
    {
        Save(new() { ["coins"] = 100L });
        using var store = new SqliteSettingsStore(Folder);
        store.Load();
        // RAISE(FAIL) stops the statement but leaves the transaction open with its earlier
        // changes, so coins stay at 100 only if the store itself rolls back.
        using var other = Execute(
            "CREATE TRIGGER full BEFORE INSERT ON settings WHEN new.key = 'item' BEGIN SELECT RAISE(FAIL, 'full'); END");
        var purchase = new Dictionary<string, object?> { ["coins"] = 0L, ["item"] = 1L };

        Assert.False(store.TryCommit(purchase));
        Assert.False(store.TryCommit(purchase));
        Assert.Equal(100L, Load()["coins"]);
        Assert.Single(Host.Logged, entry => entry.Level == LogLevel.Error);

        Execute("DROP TRIGGER full").Dispose();
        Assert.True(store.TryCommit(purchase));
        Assert.Equal(0L, Load()["coins"]);
    }

    [Fact]
    public void A_database_that_could_not_be_read_is_neither_set_aside_nor_saved_over()
    {
        Save(new() { ["level"] = 12L });
        using var store = new SqliteSettingsStore(Folder);
        using (Execute("BEGIN EXCLUSIVE"))
            Assert.Empty(store.Load());

        // The lock went with its connection, so the refusal comes from the failed load: a store
        // that never saw the 12 must not write over it.
        Assert.False(store.TryCommit(new Dictionary<string, object?> { ["level"] = 1L }));
        Assert.Equal(12L, Load()["level"]);
    }

    [Fact]
    public void Files_left_by_a_crash_in_the_middle_of_a_commit_give_the_last_whole_one()
    {
        Save(new() { ["level"] = 12L });
        var crashed = Directory.CreateDirectory(Path.Combine(Folder, "crashed")).FullName;

        // So small a cache makes the unfinished change spill into the file.
        using (Execute("PRAGMA cache_size = 1; BEGIN; UPDATE settings SET value = randomblob(900000)"))
        {
            // The copy is made while the transaction is open, because disposing of the connection
            // would roll the change back and tidy up its files.
            foreach (var file in Directory.GetFiles(Folder))
                File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
        }

        using var store = new SqliteSettingsStore(crashed);
        Assert.Equal(12L, Assert.Single(store.Load()).Value);
    }

    void Save(Dictionary<string, object?> changes)
    {
        using var store = new SqliteSettingsStore(Folder);
        store.Load();
        Assert.True(store.TryCommit(changes));
    }

    IReadOnlyDictionary<string, object> Load()
    {
        using var store = new SqliteSettingsStore(Folder);
        return store.Load();
    }

    /// <summary>
    /// The connection comes back open, so a transaction begun in the SQL lasts until the caller
    /// disposes of it. Without pooling, that also closes the file and frees its locks.
    /// </summary>
    SqliteConnection Execute(string sql)
    {
        var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
        return connection;
    }
}
