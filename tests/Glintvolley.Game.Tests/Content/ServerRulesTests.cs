/*
 * Checks how files on the content server change a start: the difficulty list, the levels and
 * remote configuration, and the forced-update rules. Each test serves its files or leaves them
 * out, starts the game, and then reads the home screen, the log or the current screen.
 * ListElevenAsHard plants a built-in difficulty that shows whether a server list has replaced the
 * built-in one. StartUnder does the same work for the update tests, joining the served rules with
 * a store version.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The difficulty list and the forced update. The app's version is 1.2.0.</summary>
public sealed class ServerRulesTests : ContentFixture
{
    const LevelDifficult Normal = LevelDifficult.Normal, Hard = LevelDifficult.Hard, SuperHard = LevelDifficult.SuperHard;

    /// <summary>
    /// The list is applied as a whole. The first four stones are levels 8 to 11: 8 has the unknown
    /// difficulty 5 and shows Normal, 9 is listed twice and its later 0 wins, 10 is SuperHard, and
    /// 11 is Normal because the list omits it, although it was Hard before. The logged count of 5
    /// fits levels 9, 7, 10, 1001 and 73, with the repeated 9 counted once and the null entry
    /// passed over.
    /// </summary>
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

        // An empty object counts as a readable list: level 10 loses its SuperHard and the server's
        // maximum falls back to the loader's own. Compare the unreadable texts in the next test,
        // which change nothing.
        Loader.ApplyJsonToAsset("{}");
        Assert.Equal((Loader.maxLevel, Normal), (Loader.maxLevelServer, home.GetLevelDifficult(10)));
    }

    /// <summary>
    /// No list is served, so the fetch fails first; the texts are then applied by hand. They cover
    /// empty text, JSON null, text that is no JSON, null entries and a difficulty given as a word.
    /// A maximum of 0 shows that none of them was taken over.
    /// </summary>
    [Fact]
    public void A_list_that_is_missing_or_unreadable_leaves_the_built_in_difficulties()
    {
        Start(ListElevenAsHard);
        Assert.False(Loader.fetchLevelDifficultSuccess);

        foreach (var text in new[] { "", "null", "<html>", """{"entries":null}""", """{"entries":[{"difficulty":"Hard"}]}""" })
            Loader.ApplyJsonToAsset(text);

        // The fourth stone is level 11, so Hard here means the planted built-in entry survived.
        Assert.Equal((0, Hard), (Loader.maxLevelServer, WaitForHome().Stones[3].Difficulty));
    }

    /// <summary>
    /// What a start says of each host, as "level: text" of every line about the hosts that is more than information, and of
    /// the information that stands for a host. Level 8 is published; the prefetch asks for 9 and 10 as well.
    /// </summary>
    [Theory]
    [InlineData("none", new[]
    {
        "Info: [FetchLevelDifficult] The difficulty list is not fetched: no content host is set.",
        "Info: [FetchLevel] Levels are not fetched: no content host is set.",
        "Info: The remote configuration is not fetched: no remoteConfigUrl is set.",
    })]
    [InlineData("published", new[]
    {
        "Info: [FetchLevelDifficult] The server has no difficulty list (HTTP 404 at URL/Glintvolley/Android/ListLevelDifficult.json): the built-in difficulties stay.",
        "Info: Log::: Fetch Remote Config: Completed........",
        "Info: Validate Level 8 success",
        "Info: [FetchLevel] Level 9 is not published (HTTP 404 at URL/Glintvolley/Android/Level_9.bytes): the cached or built-in level is played.",
        "Info: [FetchLevel] Level 10 is not published (HTTP 404 at URL/Glintvolley/Android/Level_10.bytes): the cached or built-in level is played.",
    })]
    [InlineData("failing", new[]
    {
        "Warning: [FetchLevelDifficult] The difficulty list could not be fetched from URL/Glintvolley/Android/ListLevelDifficult.json (HTTP 500): the built-in difficulties stay.",
        "Info: Log::: Fetch Remote Config: Completed........",
        "Error: [FetchLevel] Download failed: 8  URL: URL/Glintvolley/Android/Level_8.bytes error: HTTP 404",
        "Warning: [FetchLevel] Level 9 could not be fetched from URL/Glintvolley/Android/Level_9.bytes (HTTP 500): the cached or built-in level is played.",
        "Warning: [FetchLevel] Level 10 could not be fetched from URL/Glintvolley/Android/Level_10.bytes (HTTP 500): the cached or built-in level is played.",
    })]
    [InlineData("failing configuration", new[]
    {
        "Info: [FetchLevelDifficult] The server has no difficulty list (HTTP 404 at URL/Glintvolley/Android/ListLevelDifficult.json): the built-in difficulties stay.",
        "Warning: The remote configuration could not be fetched from URL/config.json: HTTP 500. The values in force stay.",
        "Info: Log::: Fetch Remote Config: Failed........",
    })]
    [InlineData("stopped", new[]
    {
        "Warning: [FetchLevelDifficult] The difficulty list could not be fetched from URL/Glintvolley/Android/ListLevelDifficult.json (Connection refused (HOST)): the built-in difficulties stay.",
        "Warning: The remote configuration could not be fetched from URL/config.json: Connection refused (HOST). The values in force stay.",
        "Info: Log::: Fetch Remote Config: Failed........",
        "Error: [FetchLevel] Download failed: 8  URL: URL/Glintvolley/Android/Level_8.bytes error: Connection refused (HOST)",
        "Warning: [FetchLevel] Level 9 could not be fetched from URL/Glintvolley/Android/Level_9.bytes (Connection refused (HOST)): the cached or built-in level is played.",
        "Warning: [FetchLevel] Level 10 could not be fetched from URL/Glintvolley/Android/Level_10.bytes (Connection refused (HOST)): the cached or built-in level is played.",
    })]
    public void The_log_is_calm_about_what_a_server_need_not_have_and_names_the_address_of_a_failure(string hosts, string[] said)
    {
        // Blanking these settings makes the "none" case; the test then also demands that the
        // server received no request.
        string[] keys = ["contentHost", "testContentHost", "collectorUrl", "remoteConfigUrl"];
        var broken = new LoopbackReply(500, []);
        OpenGate(Number);
        // Only these two cases publish level 8. "failing" leaves it unserved, which is why its
        // error says HTTP 404 while the other files answer 500.
        if (hosts is "published" or "stopped")
            Server.Serve($"{Folder}/Level_{Number}.bytes", SaveLoadUtility.ToFileText(new LevelSketch("RR", "R2").Numbered(Number)));

        // The publishing guide's run after the server is stopped: the gate that the first run fetched is still open.
        var url = Server.Url;
        if (hosts == "stopped")
        {
            // A complete first run fetches the configuration and caches level 8. Disposing the
            // server afterwards makes the second run's requests end in a refused connection, not
            // in an HTTP status.
            Start();
            Server.Dispose();
        }

        if (hosts == "failing")
        {
            foreach (var path in new[] { "ListLevelDifficult.json", "Level_9.bytes", "Level_10.bytes" })
                Server.Serve($"{Folder}/{path}", broken);
        }

        // The level requests are missing from this case's expected lines: the configuration that
        // would allow them did not arrive.
        if (hosts == "failing configuration")
            Server.Serve("/config.json", broken);

        // Without a host, a level above the built-in ones, which every start would ask the server for.
        Start(level: hosts == "none" ? BuiltInLevels.Count + 1 : Number, arrange: () =>
        {
            if (hosts == "none")
                Array.ForEach(keys, key => AppSettings.Set(key, ""));
        });
        WaitForHome();

        // The hosts answer in any order.
        List<string> logged =
            [.. Game.Host.Logged.Where(IsAboutHosts).Select(entry => $"{entry.Level}: {entry.Message.Replace(url, "URL").Replace(url[7..], "HOST")}")];
        Assert.Equal(said.Order(), logged.Order());
        if (hosts == "none")
            Assert.Empty(Server.Requests);
        // Proves that the stopped server costs the player nothing here: the level cached by the
        // first run is played.
        if (hosts == "stopped")
            Assert.Contains("Have Cache Level 8, Loop 8", Game.LogLines);

        // Picks lines by their wording, so a new message about hosts at information level needs
        // one of these words to be checked at all. The exclusion looks for "is refused";
        // "Connection refused" lacks the "is" and stays in.
        static bool IsAboutHosts(LogEntry entry) => (entry.Level >= LogLevel.Warning && !entry.Message.Contains("is refused"))
            || entry.Message.Contains("fetched") || entry.Message.Contains("Fetch Remote Config")
            || entry.Message.Contains("published") || entry.Message.Contains("difficulty list")
            || entry.Message.StartsWith("Validate Level", StringComparison.Ordinal);
    }

    /// <summary>
    /// The store's 1.10.0 must be compared number by number: as plain text it would sort before the
    /// app's 1.2.0 and the game would not be held. Confirming opens the listing address with the
    /// app's id appended, and the loading screen stays, so returning from the store does not let
    /// the player in.
    /// </summary>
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

    /// <summary>
    /// The first two rows have equal versions, and both lists hold 1.2.0 and "all", yet only the
    /// first holds the game. There 1.2.0, trimmed, is the first entry that is not blank; in the
    /// second row 1.1.0 comes first, so position matters. The other rows let the game through: the
    /// version is not listed, the latest version is empty, the list is a text and no array, the
    /// store has only the same version, or the store version is not a number.
    /// </summary>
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

        // One flag is compared with both signs, so a popup over a running game fails as surely as
        // a held screen without a popup.
        Assert.Equal((isHeld, isHeld), (Screen is FirstLoadingScreen, GameDriver.Showing<PopupForceUpdate>() != null));
    }

    /// <summary>
    /// Replaces the whole dictionary, leaving 11 as its only entry.
    /// </summary>
    static void ListElevenAsHard() => ListLevelDifficult.Instance.listLevelDict = new() { [11] = Hard };

    void StartUnder(string rules, string storeVersion)
    {
        // The rules must be in place before Start. The store version is set in the callback, which
        // runs as part of the start.
        Server.Serve($"{Folder}/Force_Update.txt", rules);
        Start(() => AppSettings.Set("storeVersion", storeVersion));
    }
}
