/*
 * Runs the game against a loopback web server and checks what a remote config answer does to the
 * shared tuning objects, and when analytics may flow. Most tests go through StartAgainst, which
 * serves a reply, points remoteConfigUrl at it, starts the game and waits until the fetch is
 * logged. The results are then read from Rules and the Shared objects, either field by field or as
 * one JSON text. Several tests start the game more than once, because what a later start keeps
 * from an earlier answer is the point of them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class RemoteConfigTests : PlayerFixture
{
    const string Path = "/config";
    const string DefaultsFile = "config/RemoteDefaults.json";

    /// <summary>
    /// System.Text.Json skips public fields by default, so without this a value held in a field
    /// would be missing from the compared text and a change to it would go unseen.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    readonly LoopbackServer server = new();

    /// <summary>
    /// Read through the manager at each use, so that after a second start it gives the object of
    /// the current run and not one from the run before.
    /// </summary>
    static LevelTriggerData Rules => RemoteServicesManager.Instance.levelTriggerData;

    /// <summary>
    /// Judged from the log alone, so the start of that message and this text have to be changed
    /// together.
    /// </summary>
    bool WasCopied => Host.Logged.Any(entry => entry.Message.StartsWith("forceDownLoadLevelServerTest"));

    /// <summary>
    /// The server goes before the base fixture. One test has already disposed of it by then, so
    /// LoopbackServer has to accept a second Dispose.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_first_run_offline_copies_every_key_and_the_defaults_agree_with_the_shipped_tuning()
    {
        var shipped = "";
        // The snapshot is taken in the callback, while the game is still starting. The last
        // assertion therefore compares the tuning from before the defaults were applied with the
        // tuning after.
        Start(() => shipped = Tuning());

        Assert.True(WasCopied);
        // Counts the top-level keys of the defaults file, so a key added there or taken away needs
        // this number changed too.
        Assert.Equal(45, JsonNode.Parse(Assets.ReadText(DefaultsFile)!)!.AsObject().Count);
        Assert.Equal(shipped, Tuning());

        // The array is typed as object so that the serializer writes each element by its runtime
        // type, which lets three unrelated classes share one text.
        static string Tuning() =>
            JsonSerializer.Serialize<object[]>(
                [LevelTriggerData.Shared, BoosterDataSO.Shared, WinStreakConfig.Shared], WithFields);
    }

    /// <summary>
    /// Gives each numeric key a number of its own and looks for that number in the tuning. Were two
    /// keys written to the same field, the later would overwrite the earlier and the earlier number
    /// would be missing.
    /// </summary>
    [Fact]
    public void Every_whole_number_reaches_a_target_of_its_own()
    {
        var document = JsonNode.Parse(Assets.ReadText(DefaultsFile)!)!.AsObject();
        // ToList finishes the walk through the document before the next line writes to it, since
        // changing a JsonObject while it is enumerated throws.
        var keys = document.Where(pair => pair.Value!.GetValueKind() == JsonValueKind.Number).Select(pair => pair.Key).ToList();
        // The number is 7000 plus the position in the list, so the first key gets 7000 and the
        // third 7002.
        keys.ForEach(key => document[key] = 7000 + keys.IndexOf(key));

        StartAgainst(LoopbackReply.Ok(document.ToJsonString()));

        var tuning = JsonSerializer.Serialize<object[]>([Rules, BoosterDataSO.Shared, WinStreakConfig.Shared], WithFields);
        Assert.All(keys, key => Assert.Contains($":{document[key]}", tuning));
        // The search above proves that a number arrived somewhere, not where. These two keys are
        // checked by field because their names differ from those of their targets.
        Assert.Equal((int)document["level_show_inter_win_phase_2_iap"]!, Rules.levelShowAds2_iap);
        var revive = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!;
        Assert.Equal((int)document["revival_By_Ads_Number"]!, revive.claimByRewardAdsNumber);
    }

    /// <summary>
    /// The cases are a failed status with a sound body, JSON that breaks off, a body that is no
    /// object, and a rate given as text, as a fraction and as null. The 77 from the first answer
    /// has to outlive them all.
    /// </summary>
    [Theory]
    [InlineData(500, """{"level_show_rate":1}""")]
    [InlineData(200, """{"level_show_rate":""")]
    [InlineData(200, """[1]""")]
    [InlineData(200, """{"level_show_rate":"1"}""")]
    [InlineData(200, """{"level_show_rate":1.5}""")]
    [InlineData(200, """{"level_show_rate":null}""")]
    public void A_bad_answer_leaves_the_earlier_values_in_force(int status, string body)
    {
        StartAgainst(LoopbackReply.Ok("""{"level_show_rate":77}"""));
        // Killing the run means that 77 has to be in the device's store already for the next start
        // to find it.
        Host.Kill();

        StartAgainst(LoopbackReply.Ok(body) with { Status = status });
        Assert.Equal(77, Rules.levelShowPopupRate);

        // The third start comes after the server was disposed of and has no good answer to draw
        // on, so finding 77 again shows that the bad answer did not displace the stored value.
        server.Dispose();
        StartAgainst(LoopbackReply.NotFound);
        Assert.Equal(77, Rules.levelShowPopupRate);
    }

    /// <summary>Each fault is one warning that says what was expected, and the value in force stays.</summary>
    [Theory]
    [InlineData("""{"CanDownloadLevelServer":true}""",
        "has the key \"CanDownloadLevelServer\", which the game does not know, so it is ignored. Did you mean \"CanDownLoadLevelServer\"?")]
    [InlineData("""{"canDownLoadLevelServer":true}""", "Did you mean \"CanDownLoadLevelServer\"?")]
    [InlineData("""{"RemoteLevelList":"[1, 2]"}""",
        "gives \"RemoteLevelList\" the value \"[1, 2]\", but it takes text that holds JSON of the form {\"levels\":[]}, so the value in force stays.")]
    [InlineData("""{"RemoteLevelList":"{\"level\":[1]}"}""", "but it takes text that holds JSON of the form {\"levels\":[]}")]
    [InlineData("""{"RemoteLevelList":{"levels":[1]}}""", "gives \"RemoteLevelList\" the value {\"levels\":[1]}, but it takes text in quotes")]
    [InlineData("""{"RemoteLevelList":"{\"levels\":[1,\"2\"]}"}""", "but it takes text that holds JSON of the form {\"levels\":[1, 2, 3]}, so it allows no level.")]
    [InlineData("""{"time_interval":-180}""", "gives \"time_interval\" the value -180, but it takes a whole number of at least 0, so the value in force stays.")]
    [InlineData("""{"claim_Hand_By_Ads_Number":-1}""", "gives \"claim_Hand_By_Ads_Number\" the value -1, but it takes a whole number of at least 0")]
    [InlineData("""{"time_interval":"180"}""", "gives \"time_interval\" the value \"180\", but it takes a whole number, so")]
    [InlineData("""{"time_interval":1.5}""", "gives \"time_interval\" the value 1.5, but it takes a whole number, so")]
    [InlineData("""{"show_inter_when_lose":1}""", "gives \"show_inter_when_lose\" the value 1, but it takes true or false, so")]
    [InlineData("""<html>""", "cannot be used: it is not valid JSON, at line 1, column 1. The values in force stay.")]
    [InlineData("""[1]""", "cannot be used: it holds no keys and values between braces { }. The values in force stay.")]
    public void A_value_that_the_game_cannot_use_is_named_with_what_it_takes_and_changes_nothing(string body, string said)
    {
        var shipped = JsonSerializer.Serialize<object[]>([LevelTriggerData.Shared, BoosterDataSO.Shared], WithFields);
        StartAgainst(LoopbackReply.Ok(body));

        // The filter takes in errors as well as warnings, so a second complaint of either kind
        // fails the test. The next line passes the message along so that a failure prints what was
        // really said.
        var warning = Assert.Single(Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.True(LogLevel.Warning == warning.Level && warning.Message.Contains(said), warning.Message);
        Assert.Equal(shipped, JsonSerializer.Serialize<object[]>([Rules, BoosterDataSO.Shared], WithFields));
        // In the first two cases the body sets a key that differs from this one only in the case
        // of a letter, so key names have to be matched exactly for this to stay false.
        Assert.False(Platform.Get<IRemoteConfig>().GetBool("CanDownLoadLevelServer"));
    }

    [Fact]
    public void While_the_server_is_silent_the_earlier_values_hold_and_analytics_flow()
    {
        StartAgainst(LoopbackReply.Ok("""{"session_win_back_to_home":9}"""));
        // From here the request gets no answer. The next line calls Start directly, because
        // StartAgainst would wait for a fetch to be logged that does not finish.
        server.Serve(Path, LoopbackReply.Silence);
        Start(() => AppSettings.Set("remoteConfigUrl", server.Url + Path));

        RemoteServicesManager.Instance.LogEvent("meanwhile");

        Assert.Single(Sent());
        // The 9 comes from the first start, and the one pending background job is the fetch that
        // is still waiting.
        Assert.Equal((9, 1), (Rules.sessionBackToHome, Background.Pending));
    }

    [Fact]
    public void A_key_that_the_server_drops_goes_back_to_its_default_and_a_streak_level_of_zero_is_ignored()
    {
        StartAgainst(LoopbackReply.Ok("""{"level_show_rate":77}"""));
        // This answer no longer names level_show_rate, so the rate falls back from 77 to the one
        // in the LevelTriggerData asset. A zero for the streak level is not taken over, and the
        // trigger stays at 45.
        StartAgainst(LoopbackReply.Ok("""{"level_active_winstreak":0}"""));

        Assert.Equal(Assets.Config<LevelTriggerData>(nameof(LevelTriggerData)).levelShowPopupRate, Rules.levelShowPopupRate);
        Assert.Equal(45, WinStreakConfig.Shared.LevelTrigger);
    }

    [Theory]
    [InlineData(false, "Unavailable")]
    [InlineData(true, "The service's library is missing.")]
    public void Without_the_service_nothing_is_fetched_or_sent(bool failsToAsk, string logged)
    {
        var service = new UnavailableAnalytics(failsToAsk);
        Start(() => Platform.Provide<IAnalytics>(service));

        // Earning coins and stepping on give the game occasion to report something, without which
        // a count of zero would prove little.
        UserDataManager.AddGold(5, "free_coin");
        Host.Step(60);

        Assert.Equal((0, false, false), (service.Received, WasCopied, RemoteServicesManager.isInited));
        Assert.Contains(logged, Assert.Single(Errors));
    }

    [Fact]
    public void A_player_from_a_listed_campaign_gets_the_twin_values_for_good()
    {
        // The list holds an empty entry, mixed case and blanks around a name. The campaign "
        // SPRING sale" still matches " Spring Sale ", because both come down to "spring sale".
        StartAgainst(
            LoopbackReply.Ok("""{"iap_campagin_name":"Autumn,, Spring Sale ","time_interval":1,"time_interval_iap":2}"""));
        Assert.Equal(1, Rules.TimeInterInterval);

        Attribute(" SPRING sale");
        Assert.Equal(2, Rules.TimeInterInterval);

        // The new answer has no campaign list and the player now arrives from another campaign,
        // yet the segment and the first campaign stay. Both attributions are still reported, hence
        // the count of two.
        StartAgainst(LoopbackReply.Ok("{}"));
        Attribute("other");
        Assert.Equal((true, "spring sale"), (SegmentCamp.IAPUser, SegmentCamp.AttributionCampaign));
        Assert.Equal(2, Reports("telemetry.jsonl", "attribution").Count);
    }

    [Fact]
    public void A_campaign_list_that_cannot_be_stored_leaves_the_player_out_of_the_segment_meanwhile()
    {
        StartAgainst(LoopbackReply.Ok("""{"iap_campagin_name":"spring","time_interval":1,"time_interval_iap":2}"""));
        Attribute("spring");
        // The setter alone does not settle the list: the test expects it to be stored when the
        // segment is next read, which is why the store is made to fail only after this line.
        RemoteServicesManager.Instance.IAPCampaignName = "Autumn,Spring";

        Device.Store.Committing = _ => throw new IOException("The disk is full.");
        // These two reads are what runs while commits fail, and two errors are expected below. The
        // tuple has to be filled before Committing is reset, or the reads would succeed.
        var meanwhile = (SegmentCamp.IAPUser, Rules.TimeInterInterval);
        Device.Store.Committing = null;

        Assert.Equal((false, 1), meanwhile);
        Assert.Equal(2, Errors.Count(error => error.EndsWith("The disk is full.", StringComparison.Ordinal)));
        // The tuple is evaluated from left to right, so IAPUser is read first and the stored list,
        // now in lower case, is looked up after it.
        Assert.Equal((true, "autumn,spring"), (SegmentCamp.IAPUser, Device.Store.Values["remoteIAPCampKey"]));
    }

    /// <summary>
    /// Plays the part of the attribution service's answer: the campaign is set first,
    /// GetUserCampaign then prepares the config, and Start runs with it. The step at the end lets
    /// the answer arrive before the caller checks anything.
    /// </summary>
    void Attribute(string campaign)
    {
        AppSettings.Set("installCampaign", campaign);
        var config = new AttributionConfig();
        new SegmentCamp().GetUserCampaign(config);
        Platform.Get<IAttribution>().Start(config);
        Host.Step();
    }

    /// <summary>
    /// The reply has to be in place before the start, since the game fetches while starting.
    /// Returning only once the fetch is logged lets callers assert at once.
    /// </summary>
    void StartAgainst(LoopbackReply reply)
    {
        server.Serve(Path, reply);
        Start(() => AppSettings.Set("remoteConfigUrl", server.Url + Path));
        Host.RunUntil(() => Host.Logged.Any(entry => entry.Message.StartsWith("Log::: Fetch Remote Config")));
    }

    /// <summary>Answers that it cannot start, or fails when it is asked.</summary>
    sealed class UnavailableAnalytics(bool failsToAsk) : IAnalytics
    {
        /// <summary>
        /// Counts events and user properties together, so zero means that neither reached the
        /// service.
        /// </summary>
        public int Received { get; private set; }

        public void CheckDependencies(Action<DependencyStatus> done)
        {
            if (failsToAsk)
                throw new DllNotFoundException("The service's library is missing.");
            // The refusal is posted through Background and not given inside the call, so the game
            // has to cope with an answer that comes after CheckDependencies has returned.
            Background.Post(() => done(DependencyStatus.Unavailable));
        }

        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Received++;

        public void SetUserProperty(string name, string value) => Received++;
    }
}
