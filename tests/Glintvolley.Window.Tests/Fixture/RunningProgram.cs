using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Glintvolley.Window.Tests;

/// <summary>The real program on a virtual desktop, seen from outside: its window, its terminal and its data folder.</summary>
sealed partial class RunningProgram : IDisposable
{
    readonly VirtualDesktop desktop;

    /// <summary>Starts the program and waits for its first frame. Programs on one desktop share a data folder.</summary>
    public RunningProgram(VirtualDesktop desktop, params string[] arguments)
    {
        this.desktop = desktop;
        DataFolder = DataFolderOn(desktop);
        File.Delete(Path.Combine(DataFolder, LogFile.FileName));
        Process = new("dotnet", [Executable, "--data", DataFolder, .. arguments], desktop.Environment);
        try
        {
            WaitForLog("The first frame is shown.");
            window = FindWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The program as it is built for players, beside this project's output.</summary>
    public static string Executable { get; } = Path.Combine(
        AppContext.BaseDirectory.Replace("Glintvolley.Window.Tests", "Glintvolley.Desktop"), "Glintvolley.Desktop.dll");

    public ChildProcess Process { get; }

    public string DataFolder { get; }

    public string Log => ReadFile(LogFile.FileName);

    public static string DataFolderOn(VirtualDesktop desktop) =>
        Directory.CreateDirectory(Path.Combine(desktop.Folder, "data")).FullName;

    /// <summary>A file of the data folder; empty while there is none.</summary>
    public string ReadFile(string name)
    {
        var path = Path.Combine(DataFolder, name);
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>A stored setting as the database has it now, or null.</summary>
    public object? Stored(string key)
    {
        var path = Path.Combine(DataFolder, SqliteSettingsStore.FileName);
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var tables = new SqliteCommand("SELECT 1 FROM sqlite_schema", database);
        using var select = new SqliteCommand("SELECT value FROM settings WHERE key = $key", database);
        select.Parameters.AddWithValue("$key", key);
        return tables.ExecuteScalar() == null ? null : select.ExecuteScalar();
    }

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text), $"\"{text}\" in the log");

    /// <summary>Fails at once if the program ends meanwhile.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Patience.Until(() => Process.HasExited || condition(), Failure);
        if (Process.HasExited && !condition())
            Assert.Fail(Failure());

        string Failure() => $"Waited in vain for {what}.\n{string.Join('\n', Process.Errors)}\n{Log}";
    }

    /// <summary>Waits for the exit, which must be a clean one after a run in which nothing threw.</summary>
    public void AssertQuitsCleanly()
    {
        Assert.Equal(0, Process.WaitForExit());
        Assert.False(Log.Contains("Exception"), Log);
        Assert.Contains("Glintvolley has quit.", Log);
    }

    public void Dispose() => Process.Dispose();
}
