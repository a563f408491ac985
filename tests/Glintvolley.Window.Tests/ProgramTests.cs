/*
 * Runs the built program as a child process and judges it by its exit code, terminal output, log
 * and stored data. Each test has its own virtual desktop, whose environment and data folder are
 * prepared before the start, because the child gets them as it starts. Runs that should reach a
 * first frame mostly use RunningProgram, whose constructor waits for that frame. Runs that should
 * fail early, or whose log cannot be read back, use ChildProcess directly.
 */
using System.Text.RegularExpressions;

namespace Glintvolley.Window.Tests;

/// <summary>The program's life as a process: starting, pausing and ending.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    public void Without_a_sound_card_it_plays_quietly_and_saves_when_it_is_ended(string ending)
    {
        // An empty ALSA configuration defines no device, so opening the sound output fails even on
        // a machine that has a card.
        desktop.Environment["SDL_AUDIO_DRIVER"] = "alsa";
        desktop.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        using var game = new RunningProgram(desktop);
        game.WaitForLog("There is no sound card");

        if (ending == "close")
            game.Close();
        else
            game.Process.Signal(ending);

        game.AssertQuitsCleanly();
        Assert.NotNull(game.Stored("UserData"));
        // Missing sound belongs in the log only: a single line on either terminal stream fails the
        // test.
        Assert.Empty(game.Process.Output.Concat(game.Process.Errors));
    }

    [Fact]
    public void The_music_reaches_the_sound_card()
    {
        var recording = Path.Combine(desktop.Folder, "sound.raw");
        // SDL's disk driver writes the samples to a file in place of a sound card.
        desktop.Environment["SDL_AUDIO_DRIVER"] = "disk";
        desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        using var game = new RunningProgram(desktop);

        // Silence repeats very few byte values, so more than 200 of the 256 possible ones mean
        // that real sound was written.
        game.WaitUntil(
            () => File.Exists(recording) && File.ReadAllBytes(recording).Distinct().Count() > 200, "more than silence");
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_sentence()
    {
        // The desktop has already unset WAYLAND_DISPLAY, so without DISPLAY there is no display of
        // either kind to fall back on.
        desktop.Environment["DISPLAY"] = null;
        using var program = new ChildProcess("dotnet", [RunningProgram.Executable], desktop.Environment);

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains("display", Assert.Single(program.Output.Concat(program.Errors)));
    }

    [Theory]
    [InlineData()]
    [InlineData("--editor")]
    public void A_second_run_on_a_data_folder_in_use_says_so_and_ends_leaving_the_first_as_it_was(params string[] second)
    {
        // This returns only after the first frame, so the data folder is in use before the second
        // run starts.
        using var game = new RunningProgram(desktop);
        var logged = game.Log;
        using var again = new ChildProcess(
            "dotnet", [RunningProgram.Executable, "--data", game.DataFolder, .. second], desktop.Environment);

        Assert.Equal(1, again.WaitForExit());
        Assert.Equal(
            $"Glintvolley is already running on the data folder {game.DataFolder}. "
                + "Close that game or editor first, or start this one with another folder: --data DIR.",
            Assert.Single(again.Output.Concat(again.Errors)));
        // The first game may have logged more by now, so its log is compared by its beginning: a
        // second run that emptied or replaced the file would break the match.
        Assert.StartsWith(logged, game.Log);
        game.Close();
        game.AssertQuitsCleanly();
        Assert.NotNull(game.Stored("UserData"));
    }

    /// <summary>
    /// With an empty name below, the data folder is notes.txt itself and the message says "it";
    /// with "data" it is notes.txt/data and the message names the file. FILE stands in for that
    /// path, which is known only at run time, while attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("", "it")]
    [InlineData("data", "FILE")]
    public void A_data_folder_that_is_or_lies_in_a_file_ends_the_run_in_one_sentence_and_the_file_stays_as_it_was(
        string below, string named)
    {
        var file = Path.Combine(desktop.Folder, "notes.txt");
        var folder = Path.Combine(file, below).TrimEnd('/');
        File.WriteAllText(file, "mine");
        using var program = new ChildProcess("dotnet", [RunningProgram.Executable, "--data", folder], desktop.Environment);

        Assert.Equal(1, program.WaitForExit());
        Assert.Equal(
            $"Glintvolley cannot keep its data in {folder}: {named.Replace("FILE", file)} is a file, not a folder. Name a folder with --data.",
            Assert.Single(program.Output.Concat(program.Errors)));
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void Minimising_pauses_and_saves_and_no_step_is_taken_until_it_is_restored()
    {
        using var game = new RunningProgram(desktop);
        game.Minimise();
        game.WaitForLog("Paused");
        // Read while the program still runs, so the save must come from the pause and not from the
        // exit.
        Assert.NotNull(game.Stored("UserData"));
        game.Restore();
        game.WaitForLog("Resumed");
        // Each step number in the log must be the same one: had a step been taken between pausing
        // and resuming, two different values would remain and Single would fail.
        Assert.Single(Regex.Matches(game.Log, @"at step \d+").Select(match => match.Value).Distinct());

        game.Minimise();
        // The first "Paused" is still in the log, so WaitForLog would return at once; the count
        // shows that the second pause has come. The program is then ended while minimised.
        game.WaitUntil(() => Regex.Count(game.Log, "Paused") == 2);
        game.Process.Signal("TERM");
        game.AssertQuitsCleanly();
    }

    [Fact]
    public void A_damaged_database_is_set_aside_and_the_game_starts()
    {
        var rubbish = new string('x', 5000);
        File.WriteAllText(Path.Combine(RunningProgram.DataFolderOn(desktop), SqliteSettingsStore.FileName), rubbish);
        using var game = new RunningProgram(desktop);
        game.Close();

        Assert.Equal(0, game.Process.WaitForExit());
        Assert.Contains("is damaged", game.Log);
        // The damaged file keeps its content under the new name, and the check below finds the
        // player's data in a fresh database under the usual one.
        Assert.Equal(rubbish, game.ReadFile(SqliteSettingsStore.FileName + ".damaged-1"));
        Assert.NotNull(game.Stored("UserData"));
    }

    [Theory]
    [InlineData()]
    [InlineData("--editor")]
    public void A_broken_settings_file_is_named_once_on_the_terminal_and_in_the_log_and_left_as_it_is(params string[] arguments)
    {
        const string Broken = "{\n  \"contentHost\": \"http://127.0.0.1:9\",\n}\n";
        const string Said = "settings.json cannot be used: it is not valid JSON, at line 3, column 1";
        var settings = Path.Combine(RunningProgram.DataFolderOn(desktop), AppSettings.FileName);
        File.WriteAllText(settings, Broken);

        using var game = new RunningProgram(desktop, arguments);
        game.Close();

        Assert.Equal(0, game.Process.WaitForExit());
        Assert.Contains(Said, game.Log);
        Assert.Contains(Said, Assert.Single(game.Process.Errors));
        Assert.Equal(Broken, File.ReadAllText(settings));
    }

    [Fact]
    public void A_log_on_a_full_disk_is_reported_on_the_terminal_and_costs_neither_the_run_nor_its_clean_exit()
    {
        var data = RunningProgram.DataFolderOn(desktop);
        // Each write to /dev/full fails as on a full disk. RunningProgram cannot be used here: its
        // constructor deletes the log, and with it this link, and then waits for text in it.
        File.CreateSymbolicLink(Path.Combine(data, LogFile.FileName), "/dev/full");
        using var program = new ChildProcess("dotnet", [RunningProgram.Executable, "--data", data], desktop.Environment);
        // The link counts as one file, so a second one shows that the program has begun to fill
        // its folder.
        Patience.Until(() => program.HasExited || Directory.GetFiles(data).Length > 1, () => "The game never started.");

        Patience.Until(() => program.Errors.Any(line => line.Contains("cannot write its log")), () => "Nothing was said.");
        program.Signal("TERM");

        Assert.Equal(0, program.WaitForExit());
        Assert.Single(program.Errors, line => line.Contains("cannot write its log"));
    }

    [Fact]
    public void The_game_and_the_editor_each_have_a_per_user_folder()
    {
        // Without --data the folder comes from XDG_DATA_HOME, which the desktop points at its
        // scratch folder, so the real user's data is not touched.
        foreach (var (folder, arguments) in new[] { ("Glintvolley", new string[0]), ("Glintvolley Editor", ["--editor"]) })
        {
            using var program = new ChildProcess("dotnet", [RunningProgram.Executable, .. arguments], desktop.Environment);
            var log = Path.Combine(desktop.Folder, folder, LogFile.FileName);
            Patience.Until(() => File.Exists(log), () => $"There is no {log}.");
        }
    }
}
