using Glintvolley.Services;

namespace Glintvolley.Dev;

/// <summary>
/// What a long run keeps: the live heap after 10 and after 100 won levels, played one after another from the home screen as
/// a player would, with every popup, ad and offer on the way. The levels deal out the same ten boards over and over, so that
/// both figures are taken as the same board opens: a heap that grows between them holds on to what is gone.
/// </summary>
sealed class HeapBenchmark : IBenchmark
{
    const int FirstLevel = GameDriver.PlainLevel, EarlyCount = 10, LateCount = 100;

    /// <summary>The boards dealt out come from just after the last special piece has been introduced.</summary>
    const int FirstBoard = 41;

    const float LevelSeconds = 600, RoadSeconds = 30;

    public void Measure(Bench bench)
    {
        using var game = new GameDriver();
        var boards = Enumerable.Range(FirstBoard, EarlyCount)
            .Select(level => Assets.ReadText(BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, level))!).ToList();
        for (var won = 0; won <= LateCount; won++)
            GameDriver.ReplaceLevel(FirstLevel + won, boards[won % EarlyCount]);

        GameDriver.UseBotProfile(FirstLevel);
        game.Boot();
        for (var won = 0; ; won++)
        {
            OpenNextLevel(game);
            if (won == EarlyCount)
                bench.Report("heapMbAfter10", LiveHeapMb(game));
            if (won == LateCount)
                break;

            Win(game);
        }

        bench.Report("heapMbAfter100", LiveHeapMb(game));
    }

    /// <summary>From wherever the last win led, into the next level, until its guns take taps.</summary>
    static void OpenNextLevel(GameDriver game)
    {
        var before = LevelController.Existing;
        bool IsInNext() => LevelController.Existing is { } level && level != before
            && UIManager.Instance.CurrentScreen is InGameScreenUI;

        game.RunUntil(() => !SitThrough(game) && (IsInNext() || GameDriver.FindButton("home.play") != null), RoadSeconds);
        if (!IsInNext())
            game.Tap("home.play", RoadSeconds);

        game.RunUntil(() => !SitThrough(game) && IsInNext() && game.AcceptsTaps, RoadSeconds);
    }

    static void Win(GameDriver game)
    {
        var report = new Bot(game, new PlanningStrategy()).Play();
        if (report.Result != PlayResult.Win)
            throw new InvalidOperationException($"The bot did not win level {UserDataManager.Level}: {report.Reason}");

        game.Tap("win.claim", LevelSeconds);
    }

    /// <summary>Closes an ad once it may be closed, turns down an offer, or dismisses a popup that only waits to be read.</summary>
    static bool SitThrough(GameDriver game)
    {
        if (((LocalAds)Platform.Get<IAdMediation>()).Sheet is { } ad)
        {
            if (GameDriver.IsReachable(ad.CloseButton))
                game.Tap(ad.CloseButton);
            return true;
        }

        if (GameDriver.FindButton("close") is { } close)
        {
            game.Tap(close);
            return true;
        }

        return game.DismissPopup();
    }

    /// <summary>The headless host keeps every line logged, which a player's run writes to its file instead.</summary>
    static double LiveHeapMb(GameDriver game)
    {
        game.Host.Logged.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }
}
