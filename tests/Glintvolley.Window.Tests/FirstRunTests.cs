using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Glintvolley.Window.Tests;

/// <summary>A new player's first minutes, by real clicks in the real window, with the sound card's output recorded.</summary>
public sealed class FirstRunTests : IDisposable
{
    const string Recording = "sound.raw";

    /// <summary>Another shape than the window opens with, so that the clicks land only if everything was refitted.</summary>
    static readonly Vector2Int Size = new(600, 800);

    static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(1.5);

    readonly Rehearsal rehearsal = new(Size);
    readonly VirtualDesktop desktop = new();

    public FirstRunTests()
    {
        desktop.Environment["SDL_AUDIO_DRIVER"] = "disk";
        desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(desktop.Folder, Recording);
    }

    byte[] Recorded => File.ReadAllBytes(Path.Combine(desktop.Folder, Recording));

    /// <summary>Silence is all zeros in every format of the mixer's, but for the sign bit of a float.</summary>
    bool WasHeard => Recorded.AsSpan().ContainsAnyExcept((byte)0, (byte)0x80);

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void The_tutorial_leads_to_a_win_whose_coins_and_level_outlast_a_restart()
    {
        using (var game = OpenFirstLevel())
        {
            // Nothing has been clicked yet, so this is the music.
            game.WaitUntil(() => WasHeard);
            game.Minimise();
            game.WaitForLog("Paused");
            Assert.Equal(1, (int)Stored(game, "LevelData")["exitIndex"]!);
            game.Restore();
            game.WaitForLog("Resumed");
            Assert.Equal(StepWhen(game, "Paused"), StepWhen(game, "Resumed"));
            game.WaitUntil(() => game.ReadFile("analytics.jsonl").Contains("level_exit"));

            WinAndClaim(game);
            Quit(game);
        }

        using var restarted = new RunningProgram(desktop);
        restarted.Resize(Size.X, Size.Y);
        ClickUntil(restarted, rehearsal.Play, () => Events(restarted, "LevelStart").Count == 3);
        var start = Events(restarted, "LevelStart")[^1];
        Assert.Equal((2, 40), ((int)start["level_display"]!, (int)start["coin_balance"]!));
        Quit(restarted);
    }

    [Fact]
    public void With_the_music_off_only_the_effects_are_heard()
    {
        using var game = OpenFirstLevel(switchedOff: ["music_setting"]);
        Assert.False(WasHeard);

        RideOneLap(game, rehearsal.Laps[0]);

        game.WaitUntil(() => WasHeard);
    }

    [Fact]
    public void With_both_switches_off_the_whole_run_is_silent()
    {
        using var game = OpenFirstLevel(switchedOff: ["music_setting", "sound_setting"]);

        WinAndClaim(game);
        Quit(game);

        Assert.NotEmpty(Recorded);
        Assert.False(WasHeard);
    }

    /// <summary>The logic step at which the window was minimised or restored. Minimised, the game takes none.</summary>
    static int StepWhen(RunningProgram game, string happened) =>
        int.Parse(Regex.Match(game.Log, $@"{happened} at step (\d+)\.").Groups[1].Value);

    static JsonNode Stored(RunningProgram game, string record) => JsonNode.Parse((string)game.Stored(record)!)!;

    /// <summary>The payloads of an event. The last line is left out, as it may be half written.</summary>
    static List<JsonNode> Events(RunningProgram game, string name) =>
    [
        .. game.ReadFile("telemetry.jsonl").Split('\n')[..^1]
            .Select(line => JsonNode.Parse(line)!)
            .Where(report => $"{report["name"]}" == name)
            .Select(report => report["value"]!),
    ];

    /// <summary>Clicks as a player would, again and again while the target is not yet there.</summary>
    static void ClickUntil(RunningProgram game, Vector2 place, Func<bool> answered)
    {
        Stopwatch? sinceClick = null;
        game.WaitUntil(() =>
        {
            if (answered())
                return true;
            if (sinceClick?.Elapsed < BetweenTries)
                return false;

            game.Click(place);
            sinceClick = Stopwatch.StartNew();
            return false;
        }, $"an answer to a click at {place}");
    }

    static void RideOneLap(RunningProgram game, Vector2 gun)
    {
        const string Boards = "boards a tray", Leaves = "leaves its tray";
        var sent = Regex.Count(game.Log, Boards);
        ClickUntil(game, gun, () => Regex.Count(game.Log, Boards) > sent);
        game.WaitUntil(() => Regex.Count(game.Log, Leaves) == Regex.Count(game.Log, Boards));
    }

    static void Quit(RunningProgram game)
    {
        game.Close();
        game.AssertQuitsCleanly();
    }

    RunningProgram OpenFirstLevel(string[]? switchedOff = null)
    {
        SwitchOff(switchedOff ?? []);
        var game = new RunningProgram(desktop);
        game.WaitUntil(() => Events(game, "LevelStart").Count == 1);
        game.Resize(Size.X, Size.Y);
        return game;
    }

    void SwitchOff(string[] settings)
    {
        using var store = new SqliteSettingsStore(RunningProgram.DataFolderOn(desktop));
        store.Load();
        Assert.True(store.TryCommit(settings.ToDictionary(key => key, object? (_) => 0L)));
    }

    void WinAndClaim(RunningProgram game)
    {
        rehearsal.Laps.ForEach(gun => RideOneLap(game, gun));
        var clicks = 0;
        List<Vector2> guns = [.. rehearsal.Rush, .. rehearsal.Laps];
        game.WaitUntil(() =>
        {
            if (Events(game, "LevelComplete").Count > 0)
                return true;

            game.Click(guns[clicks++ % guns.Count]);
            return false;
        }, "the win");

        ClickUntil(game, rehearsal.Claim, () => (int)Stored(game, "UserData")["gold"]! > 0);
        game.WaitUntil(() => Events(game, "LevelStart").Count == 2);
    }
}
