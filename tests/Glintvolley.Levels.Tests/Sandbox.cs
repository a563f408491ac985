namespace Glintvolley.Levels.Tests;

/// <summary>Gives each test a data folder, a log and cipher settings of its own.</summary>
public abstract class Sandbox : IDisposable
{
    protected const string Pass = "a twenty-letter pass";

    protected Sandbox()
    {
        DataFolder.Root = Path.Combine(Scratch, "data");
        AppSettings.Set("levelPassPhrase", Pass);
        AppSettings.Set("levelSalt", "FifteenLetters1");
        AppSettings.Set("IV_64", "12345678");
        Log.Written += Collect;
    }

    /// <summary>The folder around the data folder.</summary>
    protected string Scratch { get; } = Directory.CreateTempSubdirectory("glintvolley-").FullName;

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Written -= Collect;
        Assets.Overrides.Clear();
        Directory.Delete(Scratch, recursive: true);
    }

    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Errors.Add(entry.Message);
    }
}
