using Glintvolley.Levels;

namespace Glintvolley.Window.Tests;

/// <summary>A level played in the real program, with the mouse.</summary>
public sealed class LevelTests : IDisposable
{
    const int Number = GameDriver.PlainLevel;

    readonly VirtualDesktop desktop = new();

    static LevelConfig Level => new LevelSketch(board: "RRR\nRBR\nRRR", guns: "R4,B1 R4").Numbered(Number);

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void A_small_level_is_won_with_real_clicks()
    {
        StoreLevelAsDownloaded();
        using var game = new RunningProgram(desktop);
        var fronts = GunPositions(game.WindowSize, (0, 0), (1, 0));
        game.WaitForLog("Map: 3x3");

        // The guns can go in any order, so the fronts are clicked until the win has moved the player on.
        game.WaitUntil(() =>
        {
            fronts.ForEach(front => game.Click(front));
            return $"{game.Stored(GameData.USER_DATA_KEY)}".Contains($"\"level\":{Number + 1},");
        }, "the win");

        game.Close();
        game.AssertQuitsCleanly();
    }

    [Fact]
    public void No_click_is_lost_in_a_letterboxed_window()
    {
        const int Clicks = 20;
        StoreLevelAsDownloaded();
        using var game = new RunningProgram(desktop);
        game.Resize(900, 600);
        var waitingGun = GunPositions(new(900, 600), (0, 1))[0];

        // The step that builds the level also starts its play, so every click from now on is a tap. A gun in the
        // second row answers each tap with a pulse, and stays where it is.
        game.WaitForLog("Map: 3x3");
        game.Click(waitingGun, Clicks);
        game.WaitUntil(() => Pulses() >= Clicks);
        Assert.Equal(Clicks, Pulses());

        var picture = game.Screenshot();
        Assert.Equal(GlRenderer.Letterbox, picture(new(-5, 300)));
        Assert.NotEqual(GlRenderer.Letterbox, picture(new(5, 300)));

        int Pulses() => game.Log.AsSpan().Count(Haptics.LogPrefix);
    }

    /// <summary>Where guns stand on the display, found by a headless run of the same level.</summary>
    static List<Vector2> GunPositions(Vector2Int windowSize, params (int Column, int Row)[] places)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using var rehearsal = new GameDriver(device);
        rehearsal.Enter(Level);
        return [.. places.Select(place => Camera.Main!.WorldToDisplay(rehearsal.GunAt(place.Column, place.Row).TapPoint))];
    }

    void StoreLevelAsDownloaded()
    {
        using var host = new HeadlessHost();
        GameDriver.UseBotProfile(Number);
        UserDataManager.GetCacheLevel().Insert(0, Level);
        GameData.SaveData();

        using var database = new SqliteSettingsStore(RunningProgram.DataFolderOn(desktop));
        database.Load();
        Assert.True(database.TryCommit(
            host.Device.Store.Values.ToDictionary(setting => setting.Key, object? (setting) => setting.Value)));
    }
}
