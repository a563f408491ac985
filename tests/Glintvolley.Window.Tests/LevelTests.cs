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
        var fronts = FrontGunPositions(game.WindowSize);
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

    static List<Vector2> FrontGunPositions(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using var rehearsal = new GameDriver(device);
        rehearsal.Enter(Level);
        return [.. Enumerable.Range(0, Level.gunLines.Count)
            .Select(i => Camera.Main!.WorldToDisplay(rehearsal.FrontGun(i).TapPoint))];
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
