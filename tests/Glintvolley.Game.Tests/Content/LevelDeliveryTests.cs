/*
 * Follows level files from the server through download, decoding and validation into the cache
 * slots, and on into play. Each test arranges remote configuration and files, starts the game,
 * which fetches while booting, and then inspects requests, log, refusal reports and slots. The
 * colour of the first gun finally tells which copy was played. Remote values must be served before
 * the start, since the boot reads them. The helpers at the end build good and faulty files and
 * turn built-in levels blue.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>Built-in levels are blue here, and published ones red.</summary>
public sealed class LevelDeliveryTests : ContentFixture
{
    /// <summary>
    /// Level ids in slot order, with null for an empty slot. The id is the record's own, so a
    /// looped built-in level shows its base id and not the player's level.
    /// </summary>
    static IEnumerable<int?> Slots => UserDataManager.GetCacheLevel().Select(level => level?.levelId);

    /// <summary>
    /// The suffix leaves out the configuration and Force_Update.txt, which are requested from the
    /// same server. Requests of earlier runs in the test are included.
    /// </summary>
    List<string> LevelRequests => [.. Server.Requests.Select(request => request.Path).Where(path => path.EndsWith(".bytes"))];

    [Fact]
    public void A_published_level_is_played_in_place_of_the_built_in_one_also_once_the_server_is_gone()
    {
        OpenGate(Number, Number + 1);
        Start(() => Publish(Number, Number + 1));
        // Level 10 is neither listed in the gate nor published, yet it is requested and its slot
        // is filled. The gate is decided by the player's level, and the slots after it follow.
        Assert.Equal([8, 9, 10, null, null], Slots);
        Assert.Equal([.. Enumerable.Range(Number, 3).Select(PathOf)], LevelRequests);
        Assert.Equal(LevelDifficult.Hard, WaitForHome().Stones[0].Difficulty);
        Assert.Equal(ColorType.Red, PlayLevel());

        Server.Dispose();
        // With the server gone and the built-in levels blue, red can only come from the cache
        // saved by the first run.
        Start(UseBlueBuiltIns);
        Assert.Equal(ColorType.Red, PlayLevel());

        // The win's prefetch fails too, and moves the next published level up from its slot.
        WinAndClaim();
        Assert.Equal([9, 10, 11, null, null], Slots);
        Assert.Equal(ColorType.Red, PlayLevel());
    }

    /// <summary>
    /// The log text is expected for every fault. The refusal is null where no content arrived to be
    /// judged: such failures are logged but not reported, while a file that fails decoding or
    /// validation is also reported with its reason.
    /// </summary>
    [Theory]
    [InlineData("missing", "Download failed: 8  URL: ", null)]
    [InlineData("silence", "no answer came within 5 seconds", null)]
    [InlineData("reset", "Download failed: 8  URL: ", null)]
    [InlineData("empty", "error: the file is empty", null)]
    [InlineData("endless", "Download failed: 8  URL: ", null)]
    [InlineData("garbage", "/Glintvolley/Android/Level_8.bytes cannot be decoded: The level file is not Base64 text.", "8: The level file is not Base64 text.")]
    [InlineData("cut short", "/Level_8.bytes cannot be decoded: The level file is damaged", "8: The level file is damaged")]
    [InlineData("wrong key", "/Level_8.bytes cannot be decoded: The level file is damaged", "8: The level file is damaged")]
    [InlineData("foreign field", "Validate Level 8 failed", "8: Extra field '")]
    [InlineData("unbalanced", "Validate Level 8 failed", "8: Missing Color Red")]
    [InlineData("unbuildable", "Validate Level 8 failed", "8: A map of 9x1")]
    public void A_bad_download_leaves_the_built_in_level_and_the_next_slot_is_still_fetched(
        string fault, string logged, string? refusal)
    {
        OpenGate(Number);
        Start(() =>
        {
            // Publishing level 9 also turns built-in level 8 blue, which the last assertion relies
            // on.
            Publish(Number + 1);
            Server.Serve(PathOf(Number), Reply(fault));
        });

        Assert.Contains(Game.LogLines, line => line.Contains(logged));
        Assert.Contains("Validate Level 9 success", Game.LogLines);
        if (refusal == null)
            Assert.Empty(Refusals);
        else
            Assert.StartsWith(refusal, Assert.Single(Refusals));
        Assert.Equal(ColorType.Blue, PlayLevel());
    }

    [Theory]
    [InlineData("start", Number)]
    [InlineData("start", 1000)]
    [InlineData("test host", Number)]
    [InlineData("test host", 1000)]
    [InlineData("win", Number)]
    [InlineData("win", 1000)]
    [InlineData("range check", 1000)]
    public void A_file_of_another_level_is_refused_on_every_road_and_the_good_copy_stays(string road, int level)
    {
        var good = Red(level);
        var path = $"{(road == "test host" ? "/gamedata/GlintvolleyTest/Android" : Folder)}/Level_{level}.bytes";
        // A well-formed, balanced file whose only fault is its level id, so no other check can be
        // the one that refuses it.
        var wrong = SaveLoadUtility.ToFileText(Red(level + 1));
        // Past the last built-in level the fallback is a looped one with a different id. That one
        // must be made blue, or red at the end would not prove that the cached copy was played.
        var builtIn = LevelLooper.GetLoopBaseLevelId(level, BuiltInLevels.Count, LevelLooper.Stride);
        OpenGate(level);
        if (road == "test host")
            Server.Serve("/config.json", """{"ForceDownLoadLevelServer_Test":true}""");
        // On these two roads the boot itself must meet the wrong file. On the others it is served
        // only after the start, so that the single refusal expected below comes from the call
        // under test.
        if (road is "start" or "test host")
            Server.Serve(path, wrong);
        Start(level: level, arrange: () =>
        {
            UseBlueBuiltIns();
            GameDriver.ReplaceLevel(builtIn, new LevelSketch("BB", "B2").Numbered(builtIn));
            GameData.levelData.cacheLevel = [good];
            GameData.SaveData();
            (TestManager.TestServer, TestManager.IsCheating) = (road == "test host", road == "test host");
        });

        // The win's prefetch takes the same road as the start's, from the next level.
        Server.Serve(path, wrong);
        if (road == "win")
            Loader.FetchLevels(level);
        if (road == "range check")
            Loader.ValidateLevel(level, level);
        Settle();

        Assert.Equal([$"{level}: The file holds level {level + 1}, not level {level}."], Refusals);
        Assert.Contains($"Validate Level {level} failed", Game.LogLines);
        Assert.DoesNotContain($"Validate Level {level} success", Game.LogLines);
        // Compared as JSON text, because the cached record has been saved and loaded and need not
        // be the same object.
        Assert.Equal(LevelJson.Write(good), LevelJson.Write(UserDataManager.GetCacheLevel()[0]!));
        Assert.Equal(ColorType.Red, PlayLevel());
    }

    [Fact]
    public void Unpacking_is_spread_over_frames_and_gives_up_on_a_file_that_never_ends()
    {
        // The last argument of DecryptRoutine below allows 8 chunks a frame. A text of 10 *
        // BytesPerFrame must therefore take 10 to 13 frames. The second text is a single byte over
        // the limit and must yield no text at all.
        const int BytesPerFrame = 8 * LevelDecoder.ChunkSize;
        Start();

        foreach (var length in new[] { 10 * BytesPerFrame, LevelDecoder.MaxJsonBytes + 1 })
        {
            string? json = null;
            var (file, began) = (Vexil.EncryptAndCompress(new(' ', length), "phrase"), Clock.Frame);
            var decoding = Loader.StartRoutine(FetchLevelManager.DecryptRoutine(file, "phrase", text => json = text, 8));
            Game.RunUntil(() => !decoding.IsRunning);

            Assert.InRange(Clock.Frame - began, length / BytesPerFrame, length / BytesPerFrame + 3);
            Assert.Equal(length > LevelDecoder.MaxJsonBytes ? null : length, json?.Length);
        }
    }

    [Fact]
    public void A_cached_record_that_cannot_be_built_is_reported_once_and_never_played()
    {
        // The record is saved before the boot, so it reaches play as a cache entry from disk and
        // has passed no download check. The blue built-in level must step in for it.
        Start(() =>
        {
            UseBlueBuiltIns();
            GameData.levelData.cacheLevel = [Unbuildable()];
            GameData.SaveData();
        });

        Assert.Equal(ColorType.Blue, PlayLevel());
        Assert.StartsWith("8: A map of 9x1", Assert.Single(Refusals));
    }

    [Fact]
    public void Playing_a_cached_level_leaves_its_record_as_it_was_for_the_retry()
    {
        var record = PieceLevels.Mixed.Numbered(Number).Build();
        var before = LevelJson.Write(record);
        Start();
        // Placed in the live slot after the start, so the game plays from this very object. Its
        // JSON was taken beforehand, since changes made during play would show in the object
        // itself.
        UserDataManager.GetCacheLevel()[0] = record;

        PlayLevel();
        Game.PlayOut();

        Assert.Equal(before, LevelJson.Write(record));
    }

    /// <summary>
    /// The player column is searched for the words "test", "debug" and "campaign", and a null
    /// folder means that no level may be requested. The first three rows keep the gate shut: level
    /// 8 is not listed, the list is malformed, or the permission is missing. Test values count only
    /// with both "test" and "debug", and live values do not count then. The list is JSON inside a
    /// JSON string, hence the escaped quotes.
    /// </summary>
    [Theory]
    [InlineData("""{"CanDownLoadLevelServer":true,"RemoteLevelList":"{\"levels\":[9]}"}""", "", null)]
    [InlineData("""{"CanDownLoadLevelServer":true,"RemoteLevelList":"[8"}""", "", null)]
    [InlineData("""{"RemoteLevelList":"{\"levels\":[8]}"}""", "", null)]
    [InlineData("""{"CanDownLoadLevelServer":true,"RemoteLevelList":"{\"levels\":[8]}"}""", "campaign", "/GlintvolleyIAP")]
    [InlineData("""{"ForceDownLoadLevelServer_Test":true}""", "test", null)]
    [InlineData("""{"ForceDownLoadLevelServer_Test":true}""", "test debug", "/gamedata/GlintvolleyTest")]
    [InlineData("""{"CanDownLoadLevelServer":true,"RemoteLevelList":"{\"levels\":[8]}"}""", "test debug", null)]
    [InlineData(
        """{"CanDownLoadLevelServer_Test":true,"RemoteLevelList_Test":"{\"levels\":[8]}"}""",
        "test debug campaign",
        "/gamedata/GlintvolleyIAPTest")]
    public void The_remote_values_open_the_gate_and_the_player_decides_the_folder(string remote, string player, string? folder)
    {
        Server.Serve("/config.json", remote);
        Start(() =>
        {
            (TestManager.TestServer, TestManager.IsCheating) = (player.Contains("test"), player.Contains("debug"));
            if (player.Contains("campaign"))
                SegmentCamp.RemoteCampaign = SegmentCamp.AttributionCampaign = "spring";
        });

        Assert.Equal(folder == null ? null : $"{folder}/Android/Level_8.bytes", LevelRequests.FirstOrDefault());
        // Asked for from the live folder in every case, whatever folder the levels come from.
        Assert.Contains(Server.Requests, request => request.Path == $"{Folder}/Force_Update.txt");
    }

    [Fact]
    public void Past_the_last_level_the_server_is_always_asked_and_the_built_in_levels_loop()
    {
        Start(level: 1000, arrange: () =>
        {
            Publish(1001);
            GameDriver.ReplaceLevel(71, new LevelSketch("BB", "B2").Numbered(71));
            GameDriver.ReplaceLevel(73, new LevelSketch("BB", "B2").Numbered(73));
        });

        // No gate is opened, yet levels 1000 to 1002 are requested. Only 1001 is published, so
        // 1000 falls back on 71 and 1002 on 73.
        Assert.Equal([71, 1001, 73, null, null], Slots);
        Assert.Equal(71, UserDataManager.GetLevelCache(1000)?.levelId);
        Assert.Equal(71, new LevelAnalyticStruct().SetBaseLevel().loopBy);
        Assert.Equal(ColorType.Blue, PlayLevel());
        Assert.Equal(71, FetchLevelManager.GetLoopLevelIdTracking());

        // Forcing local levels stops even these requests, so the count stays at the three made by
        // the start.
        Loader.forceLocalLv = true;
        Loader.FetchLevels(1001);
        Settle();
        Assert.Equal(3, LevelRequests.Count);
    }

    [Fact]
    public void A_range_check_judges_each_level_stores_none_and_shows_each_outcome_to_the_tester()
    {
        // The gate stays shut, so the start requests no level and the list below holds only what
        // the check asked for. Level 6 is not served, 7 is good and 8 is unbalanced.
        Start(() =>
        {
            Publish(7);
            Server.Serve(PathOf(Number), Reply("unbalanced"));
        });
        List<string> toasts = [];
        // Samples the toast on every step and records it only when its text changes, so a toast
        // that stays up for many frames counts once.
        Game.Host.Stepped += () =>
        {
            if (Toast.Existing?.Message is { } shown && toasts.LastOrDefault() != shown)
                toasts.Add(shown);
        };

        TestManager.IsCheating = true;
        Loader.ValidateLevel(6, 8);
        Settle();
        // Settling holds game time still, so these seconds let the toasts follow one another.
        Game.Run(12);

        Assert.Equal([PathOf(6), PathOf(7), PathOf(8)], LevelRequests);
        Assert.Contains("Validate Level 7 success", Game.LogLines);
        Assert.Equal(["8: Missing Color Red"], Refusals);
        Assert.All(Slots, Assert.Null);
        Assert.Equal(
            [
                "Download fail: Level 6", "Decrypt success: Level server 7", "Validate Level 8 failed: Missing Color Red",
                "Checked levels 6 to 8: 1 passed, 2 failed.",
            ],
            toasts);
        Assert.Contains("[FetchLevel] Checked levels 6 to 8: 1 passed, 2 failed.", Game.LogLines);
    }

    static string PathOf(int level) => $"{Folder}/Level_{level}.bytes";

    /// <summary>
    /// Two red cells and two red bullets balance. Passing "R3" leaves one bullet over, which
    /// validation refuses.
    /// </summary>
    static LevelConfig Red(int level, string guns = "R2") => new LevelSketch("RR", guns).Numbered(level, LevelDifficult.Hard);

    /// <summary>It has the right shape and a fair balance, but fewer cells than its size says.</summary>
    static LevelConfig Unbuildable()
    {
        var level = Red(Number);
        // Claims nine cells where the map has two. Colours and bullets still balance, so the
        // refusal has to come from the size.
        level.Map.mapSize = new(9, 1);
        return level;
    }

    /// <summary>
    /// Each fault is made to pass the steps before the one that should catch it. The cut text keeps
    /// about half its length, rounded down to a multiple of four (100 characters give 100 / 8 * 4 =
    /// 48), so it is still valid Base64 and fails as damaged. The foreign field goes in right after
    /// the opening brace and is encrypted with the right phrase, so it decodes and fails only in
    /// validation.
    /// </summary>
    static LoopbackReply Reply(string fault) => fault switch
    {
        "missing" => LoopbackReply.NotFound,
        "silence" => LoopbackReply.Silence,
        "reset" => LoopbackReply.Reset,
        "empty" => LoopbackReply.Ok(""),
        "endless" => LoopbackReply.Endless,
        "garbage" => LoopbackReply.Ok("<html>Please sign in.</html>"),
        "cut short" => LoopbackReply.Ok(SaveLoadUtility.ToFileText(Red(Number)) is var whole ? whole[..(whole.Length / 8 * 4)] : ""),
        "wrong key" => LoopbackReply.Ok(Vexil.EncryptAndCompress(LevelJson.Write(Red(Number)), "another phrase")),
        "foreign field" => LoopbackReply.Ok(
            Vexil.EncryptAndCompress(LevelJson.Write(Red(Number)).Insert(1, "\"gravity\":1,"), SaveLoadUtility.pass)),
        "unbalanced" => LoopbackReply.Ok(SaveLoadUtility.ToFileText(Red(Number, guns: "R3"))),
        _ => LoopbackReply.Ok(SaveLoadUtility.ToFileText(Unbuildable())),
    };

    /// <summary>
    /// Covers levels 8 to 11: the three slots filled at the start and the one that a win adds.
    /// </summary>
    static void UseBlueBuiltIns()
    {
        foreach (var level in Enumerable.Range(Number, 4))
            GameDriver.ReplaceLevel(level, new LevelSketch("BB", "B2").Numbered(level));
    }

    /// <summary>
    /// Also turns built-in levels 8 to 11 blue, so a red gun there proves that the published copy
    /// was used.
    /// </summary>
    void Publish(params int[] levels)
    {
        UseBlueBuiltIns();
        foreach (var level in levels)
            Server.Serve(PathOf(level), SaveLoadUtility.ToFileText(Red(level)));
    }
}
