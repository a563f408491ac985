/*
 * Checks what is kept of a player's data across pauses, quits, crashes and scene loads, and how
 * damaged stored text, coin limits and day changes are handled. The device outlives each run, so a
 * test changes data, ends the run and reads the result in the next. Calling Start again quits the
 * current run first, while Host.Kill before it stands for a crash. Stored text is planted either
 * directly in the device's store before the first run or in the callback of Start.
 */
namespace Glintvolley.Game.Tests;

public sealed class PlayerDataTests : PlayerFixture
{
    [Fact]
    public void A_first_start_stores_all_four_records_for_a_new_player()
    {
        Start();

        Assert.Equal(
            (1, 5, 0, 1), (UserDataManager.Level, UserDataManager.Heart, UserDataManager.Gold, GameData.dayData.dayPlayed));
        // Five empty slots: the level cache has a fixed size from the first start.
        Assert.Equal(new LevelConfig?[5], UserDataManager.GetCacheLevel());
        Assert.All(["UserData", "LevelData", "VideoBar", "DayData"], key => Assert.Contains(key, Device.Store.Values));
    }

    /// <summary>
    /// The profile is stored at every change, so Level 9, set after the pause, survives the kill.
    /// PlayIndex is stored at the pause with 3, and the later 4 is lost. The second half ends by
    /// Start, an orderly quit, which keeps both counters.
    /// </summary>
    [Fact]
    public void The_profile_survives_a_crash_and_the_counters_survive_a_pause_a_quit_and_a_scene_load()
    {
        Start();
        UserDataManager.AddGold(70, "win");
        UserDataManager.AddBooster(BoosterType.SUPER_GUN, 2);
        UserDataManager.PlayIndex = 3;
        App.SetPaused(true);
        UserDataManager.Level = 9;
        UserDataManager.PlayIndex = 4;
        Host.Kill();

        Start();
        // The SUPER_GUN boosters are read back through MagnetBooster.
        Assert.Equal((70, 2, 9), (UserDataManager.Gold, UserDataManager.MagnetBooster, UserDataManager.Level));
        Assert.Equal(3, UserDataManager.PlayIndex);

        UserDataManager.LoseIndex = 2;
        Scenes.Load(0);
        Host.Step();
        UserDataManager.CurrentVideoBarProgress = 4;
        Start();
        Assert.Equal((2, 4), (UserDataManager.LoseIndex, UserDataManager.CurrentVideoBarProgress));
    }

    /// <summary>
    /// The texts fail in different ways: cut off, a word or a number in the wrong place,
    /// 99999999999 beyond an int, JSON null, empty, no number, and the largest long as a time.
    /// </summary>
    [Theory]
    [InlineData("LevelData", "{\"playIndex\":")]
    [InlineData("LevelData", "{\"cacheLevel\":[{\"levelId\":\"x\"}]}")]
    [InlineData("LevelData", "{\"cacheLevel\":[7]}")]
    [InlineData("UserData", "{\"gold\":99999999999}")]
    [InlineData("VideoBar", "null")]
    [InlineData("DayData", "")]
    [InlineData("last_heart_time_long", "soon")]
    [InlineData("infinity_end_time", "9223372036854775807")]
    public void An_unreadable_text_is_kept_aside_and_spares_the_other_records(string key, string text)
    {
        Start();
        UserDataManager.Level = 12;
        UserDataManager.PlayIndex = 3;
        Start(() => StoredSettings.SetString(key, text));

        // Only the damaged record returns to its first values, level 1 or play index 0; the others
        // keep 12 and 3.
        Assert.Equal(key == "UserData" ? 1 : 12, UserDataManager.Level);
        Assert.Equal(key == "LevelData" ? 0 : 3, UserDataManager.PlayIndex);
        Assert.Contains(key, Assert.Single(Errors));

        // A second bad text under the same key gets the suffix ".2", so the one set aside earlier
        // is not overwritten. The run after that logs no error, which shows that the bad text no
        // longer stands under the key itself.
        Start(() => StoredSettings.SetString(key, "worse"));
        Start();
        Assert.Empty(Errors);
        Assert.Equal((text, "worse"), (Device.Store.Values[$"{key}.unreadable"], Device.Store.Values[$"{key}.unreadable.2"]));
    }

    /// <summary>
    /// Unknown fields are ignored and absent ones, such as the level, start at their first values.
    /// A stored streak of 7 reads as 5, a null name is replaced by a generated one, and a null
    /// cache acts as an empty one.
    /// </summary>
    [Fact]
    public void Stored_text_is_read_by_field_name_and_missing_fields_keep_their_first_values()
    {
        Device.Store.Values["UserData"] = """{"gold":8,"winStreakRubik":7,"userName":null,"unheardOf":1}""";
        Device.Store.Values["LevelData"] = """{"playType":2,"cacheLevel":null}""";
        Start();

        Assert.Equal(
            (8, 0, 1, 5), (UserDataManager.Gold, UserDataManager.Session, UserDataManager.Level, UserDataManager.WinStreakRubik));
        Assert.Equal(PlayType.restart, UserDataManager.PlayType);
        Assert.Null(UserDataManager.GetCurrentLevel(1));
        Assert.Matches(@"^User#\d{4,7}$", UserDataManager.userName);
    }

    /// <summary>
    /// Spending 50 of 30 coins ends at 0 and leaves the lifetime total at 30. int.MinValue has no
    /// positive counterpart in an int, and the last row would wrap to a negative number without the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0, 30)]
    [InlineData(30, int.MinValue, 0, 30)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue, int.MaxValue)]
    public void Coins_stop_at_both_ends(int before, int amount, int after, int total)
    {
        Start();
        UserDataManager.AddGold(before, "win");
        var heard = new List<(int, int, float)>();
        UserDataManager.OnUpdateGold += (from, to, delay) => heard.Add((from, to, delay));

        UserDataManager.AddGold(amount, "revival", delay: 0.5f);

        // Listeners hear the balance after the limit is applied, unlike those of OnAddHeart, who
        // get the unclamped sum.
        Assert.Equal([(before, after, 0.5f)], heard);
        Assert.Equal((after, total), (UserDataManager.Gold, GameData.userData.totalGold));
    }

    /// <summary>
    /// The two reports have separate rules: the win appears only as a resource event, the blank
    /// place only as a transaction. That transaction tells 30 - 50 = -20, although the coins
    /// themselves stop at 0.
    /// </summary>
    [Fact]
    public void A_blank_place_makes_no_resource_event_and_a_win_makes_no_transaction()
    {
        Start();

        UserDataManager.AddGold(30, "winX2", "watch_ads");
        UserDataManager.AddGold(-50, " ");

        var earned = Assert.Single(Sent());
        Assert.Equal("resource_earn", $"{earned["name"]}");
        Assert.Equal(
            "resource_type='currency' resource_name='coin' resource_amount='30' placement='winX2' reason='watch_ads'",
            Spell(earned["value"]));
        Assert.Equal(["amount=-50 balance=-20 source='iap'"], Telemetry("CoinTransaction"));
    }

    /// <summary>
    /// The first run is at about noon UTC, so 11 hours later is the same day and 12.1 hours later
    /// the next. Days played count days with a start, hence 2 after a year, while actualDate counts
    /// the 365 that passed.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 4, 0)]
    [InlineData(12.1, 2, 0, 0)]
    [InlineData(24 * 365, 2, 0, 365)]
    public void A_new_day_begins_at_midnight_utc(double hoursAway, int daysPlayed, int viewsToday, int daysInstalled)
    {
        Start();
        GameData.videoBarData.dailyRvView = 4;

        Start(away: TimeSpan.FromHours(hoursAway));

        var days = GameData.dayData;
        Assert.Equal(
            (daysPlayed, viewsToday, daysInstalled), (days.dayPlayed, GameData.videoBarData.dailyRvView, days.actualDate));
    }

    /// <summary>
    /// The levels are written straight into the array that GetCacheLevel returns, and the quit
    /// inside Start stores them. Level 8 lies in the fourth slot: the cache search finds it, but it
    /// is not the current level.
    /// </summary>
    [Fact]
    public void Cached_levels_survive_a_restart_and_only_the_first_slot_is_current()
    {
        Start();
        UserDataManager.GetCacheLevel()[0] = new() { levelId = 7 };
        UserDataManager.GetCacheLevel()[3] = new() { levelId = 8, levelDifficult = LevelDifficult.Hard };
        Start();

        Assert.Equal(7, UserDataManager.GetCurrentLevel(7)?.levelId);
        Assert.Null(UserDataManager.GetCurrentLevel(8));
        Assert.Equal(LevelDifficult.Hard, UserDataManager.CheckLevelExistInCache(8)?.levelDifficult);
        Assert.Null(UserDataManager.GetLevelById(0));
    }
}
