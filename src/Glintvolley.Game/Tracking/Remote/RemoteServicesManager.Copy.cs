namespace Glintvolley.Game;

// Copying the active remote values into the records that the game reads.
public sealed partial class RemoteServicesManager
{
    static readonly (string Key, BoosterType Row)[] AdClaimKeys =
    [
        ("claim_Add_Tray_By_Ads_Number", BoosterType.ADD_DISC),
        ("claim_Hand_By_Ads_Number", BoosterType.HAND_TOUCH),
        ("claim_Super_Shoot_By_Ads_Number", BoosterType.SUPER_GUN),
        ("revival_By_Ads_Number", BoosterType.REVIVE),
    ];

    /// <summary>The levels of the last warning that the gate is closed on them; null while it is not.</summary>
    string? closedGateSaid;

    static IRemoteConfig Remote => Platform.Get<IRemoteConfig>();

    static int Whole(string key) => unchecked((int)Remote.GetLong(key));

    /// <summary>One pass over the keys. One that cannot be read ends it there.</summary>
    void RefrectProperties()
    {
        CopyInterstitialRules(levelTriggerData);
        CopySegmentInterstitialRules(levelTriggerData);
        CopyPopupRules(levelTriggerData);
        NoteUpdateRules();
        if (Whole("level_active_winstreak") is > 0 and var streakLevel)
            WinStreakConfig.Shared.LevelTrigger = streakLevel;
        if (Remote.GetString("iap_campagin_name") is { Length: > 0 } campaigns)
            IAPCampaignName = campaigns;
        CopyAdClaims();
        CopyDownloadRules();
    }

    static void CopyInterstitialRules(LevelTriggerData data)
    {
        data.levelShowAds = Whole("level_show_inter_win");
        data.levelShowAds2 = Whole("level_show_inter_win_phase_2");
        data.levelShowAds3 = Whole("level_show_inter_win_phase_3");
        data.timeInterInterval = Whole("time_interval");
        data.loseTimeToShowInter = Whole("lose_time_to_show_inter");
        data.timeInterLoseInterval = Whole("time_inter_lose_interval");
        data.levelShowInterLose = Whole("level_show_inter_lose");
        data.showInterWhenLose = Remote.GetBool("show_inter_when_lose");
        data.interPhase1Interval = Whole("inter_phase1_interval");
        data.interPhase2Interval = Whole("inter_phase2_interval");
        data.interPhase3Interval = Whole("inter_phase3_interval");
    }

    static void CopySegmentInterstitialRules(LevelTriggerData data)
    {
        data.levelShowAds_iap = Whole("level_show_inter_win_iap");
        data.levelShowAds2_iap = Whole("level_show_inter_win_phase_2_iap");
        data.levelShowAds3_iap = Whole("level_show_inter_win_phase_3_iap");
        data.timeInterInterval_iap = Whole("time_interval_iap");
        data.loseTimeToShowInter_iap = Whole("lose_time_to_show_inter_iap");
        data.timeInterLoseInterval_iap = Whole("time_inter_lose_interval_iap");
        data.levelShowInterLose_iap = Whole("level_show_inter_lose_iap");
        data.showInterWhenLose_iap = Remote.GetBool("show_inter_when_lose_iap");
        data.interPhase1Interval_iap = Whole("inter_phase1_interval_iap");
        data.interPhase2Interval_iap = Whole("inter_phase2_interval_iap");
        data.interPhase3Interval_iap = Whole("inter_phase3_interval_iap");
    }

    static void CopyPopupRules(LevelTriggerData data)
    {
        data.interCountToShowRemoveAds = Whole("interCountToShowRemoveAds");
        data.maxTimeShowRemoveAdsPerSession = Whole("maxTimeShowRemoveAdsPerSession");
        data.levelShowRemoveAds = Whole("levelShowRemoveAds");
        data.sessionBackToHome = Whole("session_win_back_to_home");
        data.levelShowButtonClaimX2 = Whole("level_unlock_reward_win");
        data.timeInterIntervalAfterIAP = Whole("timeInterIntervalAfterIAP");
        data.levelShowPopupRate = Whole("level_show_rate");
    }

    /// <summary>Only the content server's file can force an update; these rules are just logged.</summary>
    static void NoteUpdateRules()
    {
        var rules = ForceUpdateData.Parse(Remote.GetString("lst_version_need_force_update"));
        Log.Debug($"Versions that must update: {string.Join(", ", rules?.lst_version_name ?? [])}");
    }

    void CopyAdClaims()
    {
        foreach (var (key, row) in AdClaimKeys)
            boosterData.GetBoosterItemData(row)?.claimByRewardAdsNumber = Whole(key);
        foreach (var (key, row) in AdClaimKeys)
            boosterData.GetBoosterItemData(row)?.claimByRewardAdsNumberIAP = Whole($"{key}_IAP");
    }

    void CopyDownloadRules()
    {
        var loader = FetchLevelManager.Existing;
        var canDownload = Remote.GetBool("CanDownLoadLevelServer");
        var levels = Remote.GetString("RemoteLevelList");
        var list = LevelList("RemoteLevelList", levels);
        loader?.canDownLoadLevel = canDownload;
        loader?.levelRemoteList = list;
        WarnOfClosedGate(canDownload, list);

        var canDownloadTest = Remote.GetBool("CanDownLoadLevelServer_Test");
        var forceTest = Remote.GetBool("ForceDownLoadLevelServer_Test");
        var testLevels = Remote.GetString("RemoteLevelList_Test");
        var testList = LevelList("RemoteLevelList_Test", testLevels);
        loader?.canDownLoadLevelTest = canDownloadTest;
        loader?.forceDownLoadLevelServerTest = forceTest;
        loader?.levelRemoteListTest = testList;

        Log.Debug($"canDownLoadLevelSv {canDownload}");
        Log.Debug($"remoteLevelList {levels}");
        Log.Debug($"canDownLoadLevelSvTest {canDownloadTest}");
        Log.Debug($"remoteLevelListTest {testLevels}");
        Log.Debug($"forceDownLoadLevelServerTest {forceTest}");
    }

    /// <summary>The remote configuration, named by its address as every other line about it is.</summary>
    static string Source => AppSettings.Get("remoteConfigUrl") is { Length: > 0 } url
        ? $"The remote configuration from {url}"
        : "The remote configuration";

    /// <summary>A list that cannot be read allows no level, and a publisher who wrote one must hear of it.</summary>
    static RemoteLevelList LevelList(string key, string text)
    {
        if (!RemoteLevelGate.TryParse(text, out var list))
        {
            Log.Warning($"{Source} gives \"{key}\" the value \"{JsonWords.Quote(text)}\", but it takes text "
                + "that holds JSON of the form {\"levels\":[1, 2, 3]}, so it allows no level.");
        }

        return list;
    }

    /// <summary>
    /// Levels listed behind a closed gate are a publisher's mistake, most often a misspelt or left-out gate key, which sends
    /// the gate back to its default. Said once for each state of the two keys.
    /// </summary>
    void WarnOfClosedGate(bool canDownload, RemoteLevelList list)
    {
        var listed = canDownload || list.levels is not { Count: > 0 } levels ? null : string.Join(", ", levels);
        if (listed != null && listed != closedGateSaid)
        {
            Log.Warning($"{Source} lists the levels {listed} for download, but level downloads are now off: "
                + "it does not set \"CanDownLoadLevelServer\" to true.");
        }

        closedGateSaid = listed;
    }
}
