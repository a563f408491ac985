using System.Text.RegularExpressions;

namespace Glintvolley.Window.Tests;

/// <summary>The real game in the real window. A headless rehearsal of the same level says where to click.</summary>
public sealed class PlayTests : IDisposable
{
    /// <summary>It has a second row of guns, and no tutorial or gift to open with.</summary>
    const int Level = 5;

    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void No_click_is_lost_in_a_letterboxed_window_and_a_tapped_gun_shoots_blocks()
    {
        const int Clicks = 20;
        var size = new Vector2Int(900, 600);
        var (waitingGun, frontGuns, blocks) = Rehearse(size);
        using var game = new RunningProgram(desktop);
        game.Resize(size.X, size.Y);

        // A gun in the second row answers each tap with a pulse, and stays where it is.
        game.WaitUntil(() =>
        {
            game.Click(waitingGun);
            return SpinWait.SpinUntil(() => Pulses() > 0, TimeSpan.FromSeconds(1));
        });
        var before = Pulses();
        game.Click(waitingGun, Clicks);
        game.WaitUntil(() => Pulses() >= before + Clicks);

        var board = game.Screenshot();
        Assert.Equal(GlRenderer.Letterbox, board(new(-10, 300)));
        Assert.NotEqual(GlRenderer.Letterbox, board(new(10, 300)));
        frontGuns.ForEach(gun => game.Click(gun));
        game.WaitUntil(() => Pulses() > before + Clicks + frontGuns.Count, "a shot");
        game.WaitUntil(() => game.Screenshot() is var now && blocks.Any(block => now(block) != board(block)), "the board to change");

        game.Close();
        game.AssertQuitsCleanly();

        int Pulses() => Regex.Count(game.Log, Haptics.LogPrefix);
    }

    [Fact]
    public void The_music_reaches_the_sound_card()
    {
        var recording = Path.Combine(desktop.Folder, "sound.raw");
        desktop.Environment["SDL_AUDIO_DRIVER"] = "disk";
        desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording;
        using var game = new RunningProgram(desktop);

        game.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Distinct().Count() > 200, "more than silence");
    }

    /// <summary>Leaves a profile that starts in the level, and finds its pieces on a display.</summary>
    (Vector2 WaitingGun, List<Vector2> FrontGuns, List<Vector2> Blocks) Rehearse(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using (var first = new GameDriver(device))
        {
            // No frame runs, so the next start is still the player's first and skips the home screen.
            GameDriver.UseBotProfile(Level);
            first.Boot();
        }

        using (var store = new SqliteSettingsStore(RunningProgram.DataFolderOn(desktop)))
            Assert.True(store.TryCommit(device.Store.Values.ToDictionary(entry => entry.Key, object? (entry) => entry.Value)));

        using var game = new GameDriver(device);
        game.Enter(Level);
        game.Run(seconds: 2);
        var columns = game.Level.GunBoardController.Columns;
        return (
            OnDisplay(game.GunAt(Enumerable.Range(0, columns.Count).First(column => columns[column].Count > 1), 1).TapPoint),
            [.. Enumerable.Range(0, columns.Count).Select(column => OnDisplay(game.FrontGun(column).TapPoint))],
            [.. Scenes.FindAll<Block>().Select(block => OnDisplay(block.Position))]);

        static Vector2 OnDisplay(Vector3 point) => Camera.Main!.WorldToDisplay(point);
    }
}
