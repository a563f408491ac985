/*
 * Floods the runtime's log while a LogFile with a small size limit is open, then reads back what
 * is left in the folder. The files are read after the using block has disposed the LogFile.
 */
using Log = Glintvolley.Runtime.Log;

namespace Glintvolley.Window.Tests;

/// <summary>The log file of a run, as the runtime's log fills it.</summary>
public sealed class LogFileTests : IDisposable
{
    const long SmallFile = 16 << 10;

    readonly string folder = Directory.CreateTempSubdirectory("glintvolley-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_flood_of_warnings_rolls_on_into_new_files_and_the_error_after_it_is_kept()
    {
        File.WriteAllText(Path.Combine(folder, "game_007.log"), "the last run");
        using (new LogFile(folder, echoesTrouble: false, SmallFile))
        {
            Log.Info("The run begins.");
            for (var pixel = 0; pixel < 2000; pixel++)
                Log.Warning($"FindClosestColor - x: {pixel} - y: 0 | a pixel that is in no colour of the palette");
            Log.Error("An error after the flood.");
        }

        var files = Directory.GetFiles(folder, "game*.log");
        var log = string.Concat(files.Order().Select(File.ReadAllText));
        // The flood is over 150,000 characters, while four files of at most 17 KiB hold about
        // 70,000, so early warnings must give way to the latest.
        Assert.InRange(files.Length, 2, 4);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 0, SmallFile + 1024));
        Assert.Contains("FindClosestColor - x: 1999 - y: 0", log);
        Assert.EndsWith("An error after the flood." + Environment.NewLine, File.ReadAllText(files.Order().Last()));
        // The old file's name matches the pattern above, so its text would show up here if it had
        // survived.
        Assert.DoesNotContain("the last run", log);
    }
}
