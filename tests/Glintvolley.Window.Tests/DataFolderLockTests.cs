using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Glintvolley.Window.Tests;

/// <summary>
/// The data folder's lock where this run may not write it. These runs need what root has here: a private mount namespace
/// for a read-only view of the folder, and a switch to another user for a run that owns nothing in it.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>A user that every Debian system has, and that owns nothing in the data folder.</summary>
    const string Stranger = "nobody";

    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    static UnixFileMode Mode(string octal) => (UnixFileMode)Convert.ToInt32(octal, 8);

    static string AlreadyRunning(string folder) => $"Glintvolley is already running on the data folder {folder}. "
        + "Close that game or editor first, or start this one with another folder: --data DIR.";

    [Fact]
    public void A_used_folder_that_has_become_read_only_plays_on_without_saving_and_its_lock_still_holds()
    {
        string data;
        using (var earlier = new RunningProgram(desktop))
        {
            data = earlier.DataFolder;
            earlier.Close();
            earlier.AssertQuitsCleanly();
        }

        // The mount is seen by this run alone; a run outside it finds the folder as writable as ever.
        using var readOnly = new ChildProcess(
            "unshare",
            ["-m", "sh", "-c", "mount --bind \"$1\" \"$1\" && mount -o remount,bind,ro \"$1\" && exec dotnet \"$0\" --data \"$1\"",
                RunningProgram.Executable, data],
            desktop.Environment);
        Patience.Until(
            () => readOnly.HasExited || Regex.IsMatch(desktop.Run("xwininfo", "-root", "-tree"), "\"Glintvolley\":"),
            () => $"No window opened on the read-only folder.\n{string.Join('\n', readOnly.Errors)}");
        Assert.False(readOnly.HasExited, string.Join('\n', readOnly.Errors));

        using (var again = new ChildProcess("dotnet", [RunningProgram.Executable, "--data", data], desktop.Environment))
        {
            Assert.Equal(1, again.WaitForExit());
            Assert.Equal(AlreadyRunning(data), Assert.Single(again.Output.Concat(again.Errors)));
        }

        readOnly.Signal("TERM");
        Assert.Equal(0, readOnly.WaitForExit());
        var said = readOnly.Output.Concat(readOnly.Errors).ToList();
        Assert.Contains(
            $"Glintvolley cannot write to {data}, so progress may not be saved: the data folder or the file is read-only.", said);
        Assert.DoesNotContain(said, line => line.Contains("already running") || line.Contains("next save") || line.Contains("file system"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_file_that_another_user_owns_keeps_out_a_run_that_may_not_write_it(bool held)
    {
        // The stranger may enter and write the folder, as a shared or copied data folder lets it.
        var data = RunningProgram.DataFolderOn(desktop);
        File.SetUnixFileMode(desktop.Folder, Mode("755"));
        File.SetUnixFileMode(data, Mode("777"));
        var lockFile = Path.Combine(data, DataFolderClaim.FileName);

        // Held by a run of root's, whose file the stranger may read; or left by one, and readable by root alone.
        using var first = held ? new RunningProgram(desktop) : null;
        if (!held)
            File.WriteAllBytes(lockFile, []);
        File.SetUnixFileMode(lockFile, Mode(held ? "644" : "600"));
        var logged = first?.Log;

        using var stranger = new ChildProcess(
            "setpriv",
            ["--reuid", Stranger, "--regid", "nogroup", "--clear-groups", "dotnet", RunningProgram.Executable, "--data", data],
            desktop.Environment);

        Assert.Equal(1, stranger.WaitForExit());
        Assert.Equal(
            held ? AlreadyRunning(data) : $"Glintvolley cannot lock {lockFile}: this user may neither write nor read it, "
                + $"so another run on {data} could not be kept out. Remove that file, or start this one with another folder: --data DIR.",
            Assert.Single(stranger.Output.Concat(stranger.Errors)));
        if (first == null)
        {
            Assert.Equal([lockFile], Directory.GetFiles(data));
            return;
        }

        Assert.StartsWith(logged!, first.Log);
        first.Close();
        first.AssertQuitsCleanly();
    }
}
