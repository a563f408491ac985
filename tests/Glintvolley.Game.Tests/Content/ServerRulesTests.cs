using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The difficulty list and the forced update. The app's version is 1.2.0.</summary>
public sealed class ServerRulesTests : ContentFixture
{
    const LevelDifficult Normal = LevelDifficult.Normal, Hard = LevelDifficult.Hard, SuperHard = LevelDifficult.SuperHard;

    [Fact]
    public void The_difficulty_list_replaces_the_built_in_one_on_the_home_screens_path()
    {
        Server.Serve($"{Folder}/ListLevelDifficult.json", """
            {"maxLevel":1001,"entries":[{"levelId":8,"difficulty":5},{"levelId":9,"difficulty":1},{"levelId":9,"difficulty":0},null,
             {"levelId":7,"difficulty":0},{"levelId":10,"difficulty":2},{"levelId":1001,"difficulty":1},
             {"levelId":73,"difficulty":2}]}
            """);
        Start(ListElevenAsHard);

        var home = WaitForHome();
        Assert.Equal([Normal, Normal, SuperHard, Normal], home.Stones.Take(4).Select(stone => stone.Difficulty));
        Assert.Contains(Game.LogLines, line => line.EndsWith("Patched 5 level(s)."));

        // The list speaks for the first of these itself; the second is played as level 73.
        Assert.Equal((Hard, SuperHard), (home.GetLevelDifficult(1001), home.GetLevelDifficult(1002)));

        Loader.ApplyJsonToAsset("{}");
        Assert.Equal((Loader.maxLevel, Normal), (Loader.maxLevelServer, home.GetLevelDifficult(10)));
    }

    [Fact]
    public void A_list_that_is_missing_or_unreadable_leaves_the_built_in_difficulties()
    {
        Start(ListElevenAsHard);
        Assert.False(Loader.fetchLevelDifficultSuccess);

        foreach (var text in new[] { "", "null", "<html>", """{"entries":null}""", """{"entries":[{"difficulty":"Hard"}]}""" })
            Loader.ApplyJsonToAsset(text);

        Assert.Equal((0, Hard), (Loader.maxLevelServer, WaitForHome().Stones[3].Difficulty));
    }

    [Fact]
    public void Without_a_host_nothing_is_fetched_and_the_log_says_so_once_while_a_failing_host_is_an_error()
    {
        const string NotFetched = "[FetchLevelDifficult] The difficulty list is not fetched: no content host is set.";
        const string LevelsNotFetched = "[FetchLevel] Levels are not fetched: no content host is set.";
        const string Failed = "[FetchLevelDifficult] Fetch level diffcult failed!";
        string[] hosts = ["contentHost", "testContentHost", "collectorUrl", "remoteConfigUrl"];

        // As shipped, above the built-in levels, which are asked of the server at every start.
        Start(() => Array.ForEach(hosts, key => AppSettings.Set(key, "")), level: BuiltInLevels.Count + 1);
        WaitForHome();
        var logged = Game.Host.Logged.ToList();
        List<string> troubles = [.. logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)];
        Assert.Empty(troubles);
        Assert.Single(logged, entry => entry is { Level: LogLevel.Info, Message: NotFetched });
        Assert.Single(logged, entry => entry is { Level: LogLevel.Info, Message: LevelsNotFetched });
        Assert.Empty(Server.Requests);

        Start();
        Assert.Contains(Game.Host.Logged, entry => entry is { Level: LogLevel.Error, Message: Failed });
        Assert.DoesNotContain(Game.LogLines, line => line == NotFetched);
    }

    [Fact]
    public void A_forced_update_holds_the_first_loading_screen_and_leads_to_the_store()
    {
        StartUnder("""{"latest_version":"1.3.0","lst_version_name":["all"]}""", storeVersion: "1.10.0");
        AppSettings.Set("storeListingUrl", "https://example.org/app?id=");
        Game.Run(5);
        Assert.IsType<FirstLoadingScreen>(Screen);

        Game.Tap("update.confirm");
        Game.Run(5);
        Assert.Equal($"https://example.org/app?id={DeviceInfo.AppId}", Opened);
        Assert.IsType<FirstLoadingScreen>(Screen);
    }

    [Theory]
    [InlineData("""{"latest_version":"1.2.0","lst_version_name":[null,""," 1.2.0 ","all"]}""", "1.3.0", true)]
    [InlineData("""{"latest_version":"1.2.0","lst_version_name":["1.1.0","all","1.2.0"]}""", "1.3.0", false)]
    [InlineData("""{"latest_version":"1.3.0","lst_version_name":["1.1.0"]}""", "1.3.0", false)]
    [InlineData("""{"latest_version":"","lst_version_name":["all"]}""", "1.3.0", false)]
    [InlineData("""{"latest_version":"1.3.0","lst_version_name":"all"}""", "1.3.0", false)]
    [InlineData("""{"latest_version":"1.3.0","lst_version_name":["all"]}""", "1.2.0", false)]
    [InlineData("""{"latest_version":"1.3.0","lst_version_name":["all"]}""", "soon", false)]
    public void The_game_is_held_only_when_its_version_is_listed_and_the_store_has_a_newer(
        string rules, string storeVersion, bool isHeld)
    {
        StartUnder(rules, storeVersion);
        Game.Run(5);

        Assert.Equal((isHeld, isHeld), (Screen is FirstLoadingScreen, GameDriver.Showing<PopupForceUpdate>() != null));
    }

    static void ListElevenAsHard() => ListLevelDifficult.Instance.listLevelDict = new() { [11] = Hard };

    void StartUnder(string rules, string storeVersion)
    {
        Server.Serve($"{Folder}/Force_Update.txt", rules);
        Start(() => AppSettings.Set("storeVersion", storeVersion));
    }
}
