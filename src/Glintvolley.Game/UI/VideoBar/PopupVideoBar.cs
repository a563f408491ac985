namespace Glintvolley.Game;

/// <summary>A bar that five rewarded videos fill, with a gift after the first, the third and the last.</summary>
public sealed partial class PopupVideoBar : PopupUI, IView<PopupVideoBar>
{
    const int Cycle = VideoBarRewardData.VideosPerCycle;
    const float FillDuration = 1;
    const string AdPosition = "home";
    const string AdId = "video_bar";

    readonly VideoBarRewardData _rewardData = VideoBarRewardData.Load();
    Action? onClose;

    static int Progress => UserDataManager.CurrentVideoBarProgress;

    public override void Show(Action? onClose)
    {
        base.Show(this.onClose = onClose);
        AnalyticManager.Instance.SetAdInfor(AdPosition, AdId, detail: Progress);
        TelemetryAnalytic.Instance.LogAdsRvOffer(AdPosition, AdId);
        UpdateProcess();
    }

    public int GetCoinReward(int process) => _rewardData.After(process).QuantityOf(ItemType.GOLD);

    /// <summary>Presents the gift that was paid for a video.</summary>
    /// <param name="complete">Runs when the player has closed the list of rewards, or at once when there is no gift.</param>
    public void ShowAnimClaimReward(int rewardProcess, Action complete)
    {
        var rewards = _rewardData.After(rewardProcess);
        if (rewards.Count == 0)
        {
            complete();
            return;
        }

        // The coins fly once the list is closed, and after the last gift the popup closes as they land.
        var coins = GetCoinReward(rewardProcess);
        var list = rewards.Show(() =>
        {
            complete();
            if (IsRunning && isShowing)
                m_goldBar.ShowGain(coins, HideIfFinished);
            else
                HideIfFinished();
        });
        InFlight.Coins.AwaitWhileOpen(coins, list);
    }

    protected override void OnCreate()
    {
        _buttonWatchVideo.Clicked += Watch;
        _buttonClose.Clicked += () =>
        {
            onClose?.Invoke();
            Hide();
        };
    }

    void UpdateProcess()
    {
        Log.Debug($"Curent Process: {Progress}");
        _progressSlider.Value = (float)Progress / Cycle;
        markers.ForEach(gift => gift.Marker.SetState(Progress >= gift.Videos));
    }

    void Watch()
    {
        AnalyticManager.Instance.SetAdInfor(AdPosition, AdId, detail: Progress, GetCoinReward(Progress + 1));
        AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, Advance);
    }

    void Advance()
    {
        // The video and its gift are saved together, and before the bar moves: a run may end at any moment.
        StoredSettings.InOneCommit(CountVideo);
        if (!isShowing)
            return;

        var watched = Progress;
        // No counter counts the gift's coins while the bar fills: they fly after its list.
        var filling = InFlight.Coins.AwaitWhileOpen(GetCoinReward(watched), this);
        var blocker = uiManager.ShowPopup<PopupBlock>();
        Tween.Over(this, FillDuration, moved => _progressSlider.Value = (watched - 1 + moved) / Cycle).OnComplete(() =>
        {
            ShowAnimClaimReward(watched, blocker.Hide);
            filling();
            UpdateProcess();
        });
    }

    void CountVideo()
    {
        UserDataManager.CurrentVideoBarProgress++;
        UserDataManager.LastWatchVideoBar = Clock.LocalNow;
        GameData.SaveVideoBarData(GameData.videoBarData);

        var gift = _rewardData.After(Progress);
        if (gift.Count == 0)
            return;

        gift.Claim();
        if (Progress == Cycle)
            gift.Report(AdId, ReasonType.watch_ads);
        else
            Rewards.ReportCoins(GetCoinReward(Progress), AdId, ReasonType.watch_ads);
    }

    void HideIfFinished()
    {
        if (Progress >= Cycle)
            Hide();
    }
}
